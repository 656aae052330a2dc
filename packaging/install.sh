#!/bin/sh
# Puts Brindlemark in your applications menu: its menu entry and icon go into your own data folder
# ($XDG_DATA_HOME, or ~/.local/share), nothing outside your home is touched and no administrator is
# needed. The game itself stays in this folder: after moving the folder, run ./install.sh again.
# ./install.sh --uninstall takes the entry and the icon out again (your progress stays).
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$data/applications/brindlemark.desktop
icons=$data/icons/hicolor
sizes="16 24 32 48 64 128 256 512"

# Menus cache their entries and icons: bring the caches that are there up to date.
refresh() {
  if command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$data/applications" 2>/dev/null || true
  fi
  if [ -f "$icons/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
  fi
}

case "${1:-}" in
  "") ;;
  --uninstall)
    rm -f "$entry"
    for size in $sizes; do
      rm -f "$icons/${size}x$size/apps/brindlemark.png"
    done
    refresh
    echo "Brindlemark is out of the applications menu. Delete this folder to remove the game."
    exit 0
    ;;
  *)
    echo "usage: ./install.sh [--uninstall]" >&2
    exit 2
    ;;
esac

case "$here" in
  *"
"*)
    echo "The folder's name holds a line break; move the game to a plainer folder first." >&2
    exit 1
    ;;
esac

for size in $sizes; do
  mkdir -p "$icons/${size}x$size/apps"
  cp "$here/icons/brindlemark-$size.png" "$icons/${size}x$size/apps/brindlemark.png"
done

# The program's path as a desktop entry wants it: quoted, with \ " ` $ escaped inside the quotes,
# then backslashes doubled (the file's own escaping) and % doubled (field codes).
program=$(printf '%s' "$here/Brindlemark" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
mkdir -p "$data/applications"
EXEC_LINE="Exec=\"$program\"" awk '/^Exec=/ { print ENVIRON["EXEC_LINE"]; next } { print }' \
  "$here/brindlemark.desktop" > "$entry.tmp"
mv "$entry.tmp" "$entry"
refresh
echo "Brindlemark is in your applications menu (under Games)."
