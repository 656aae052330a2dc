#!/usr/bin/env bash
# Checks one commit message (a file, as git's commit-msg hook passes it, or - for standard input): a
# subject under 72 characters that joins no two changes with ";". Prints why and exits 1 otherwise.
set -euo pipefail
subject=$(grep -v '^#' "${1:--}" | head -n 1)
if [ -z "$subject" ]; then
  echo "The commit has no subject line." >&2
  exit 1
fi
if [ "${#subject}" -ge 72 ]; then
  echo "The subject is ${#subject} characters; keep it under 72 and say the why in the body: $subject" >&2
  exit 1
fi
case "$subject" in
  *";"*) echo "The subject joins changes with \";\": one change per commit. $subject" >&2; exit 1 ;;
esac
