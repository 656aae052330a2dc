#!/usr/bin/env bash
# Installs what a fresh Debian machine lacks for the window and its tests: an X server for
# machines without a display, Mesa's software OpenGL and xdotool, which clicks in the window; and the
# tools the release packaging uses (file, zip, unzip, and binutils to read the Windows program back).
# Does nothing when all is there.
set -euo pipefail

packages=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 file zip unzip binutils x11-utils xdotool)
missing=()
for package in "${packages[@]}"; do
  if ! dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed"; then
    missing+=("$package")
  fi
done

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET SDK (10.0) is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# In a git checkout, commits are held to one change each with a short subject (a hook of ours; a
# developer's own hook is left alone).
repo="$(cd "$(dirname "$0")/.." && pwd)"
if hooks="$(git -C "$repo" rev-parse --path-format=absolute --git-path hooks 2>/dev/null)"; then
  mkdir -p "$hooks"
  hook="$hooks/commit-msg"
  if [ ! -e "$hook" ] || grep -q "check-commit-message.sh" "$hook"; then
    printf '#!/bin/sh
exec "%s/scripts/check-commit-message.sh" "$1"\n' "$repo" > "$hook"
    chmod +x "$hook"
  fi
fi

if [ ${#missing[@]} -eq 0 ]; then
  exit 0
fi

if ! command -v apt-get >/dev/null 2>&1; then
  echo "Please install: ${missing[*]} (an X server and OpenGL for the window)." >&2
  exit 0
fi

sudo_cmd=()
if [ "$(id -u)" -ne 0 ]; then
  sudo_cmd=(sudo)
fi

echo "Installing ${missing[*]} ..."
export DEBIAN_FRONTEND=noninteractive
"${sudo_cmd[@]}" apt-get update -q >/dev/null
"${sudo_cmd[@]}" apt-get install -y -q --no-install-recommends "${missing[@]}" >/dev/null
