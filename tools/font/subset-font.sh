#!/usr/bin/env bash
# Rebuilds assets/fonts/BrindlemarkSans.otf and its licence: the Korean face of Noto Sans CJK (SIL Open
# Font License 1.1, Debian's fonts-noto-cjk) cut down to printable ASCII, every text of the translation
# table and the symbols the screens write themselves (Brindlemark.Desktop's FontCharacters). Run it
# whenever a text changes; FontCoverageTests tells.
# Needs Debian's fonts-noto-cjk and python3-fonttools.
set -euo pipefail
cd "$(dirname "$0")/../.."

collection=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
licence_source=/usr/share/doc/fonts-noto-cjk/copyright
python=/usr/bin/python3
for needed in "$collection" "$licence_source"; do
  [ -f "$needed" ] || { echo "missing $needed (apt-get install fonts-noto-cjk)" >&2; exit 1; }
done
"$python" -c 'import fontTools' 2>/dev/null || { echo "missing fontTools (apt-get install python3-fonttools)" >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet run tools/font/list-texts.cs > "$work/texts.txt"
copyright=$("$python" tools/font/subset_font.py "$collection" "$work/texts.txt" assets/fonts/BrindlemarkSans.otf)

# Debian keeps the licence as an indented paragraph of its copyright file; unindent it.
{
  echo "Brindlemark Sans is a subset of Noto Sans CJK KR, renamed as the licence asks of modified versions."
  echo
  echo "$copyright"
  echo
  awk '/^License: SIL-1.1$/ && seen++ { body = 1; next } body && /^[^ ]/ { exit } body' "$licence_source" \
    | sed -e 's/^ //' -e 's/^\.$//'
} > assets/fonts/OFL.txt

ls -l assets/fonts/BrindlemarkSans.otf
