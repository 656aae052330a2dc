#!/usr/bin/env bash
# Checks the subject of every commit since the last release (the commit named in .ci/last-release)
# with scripts/check-commit-message.sh; CI runs it. A clone without that commit checks nothing.
set -euo pipefail
cd "$(dirname "$0")/.."
base=$(cat .ci/last-release)
if ! git cat-file -e "$base^{commit}" 2>/dev/null; then
  echo "commits: the last release $base is not in this clone, nothing to check"
  exit 0
fi
failed=0
while read -r commit; do
  if ! git log -1 --format=%B "$commit" | scripts/check-commit-message.sh -; then
    echo "  in commit $commit" >&2
    failed=1
  fi
done < <(git rev-list "$base..HEAD")
[ "$failed" -eq 0 ] && echo "commits: every subject since $base is under 72 characters, one change each"
exit "$failed"
