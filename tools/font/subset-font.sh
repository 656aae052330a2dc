#!/usr/bin/env bash
# Rebuilds the game's two font files and their licence from the current texts, in one go:
#   assets/fonts/BrindlemarkSans.otf    the Korean face of Noto Sans CJK, for English and Korean: every
#                                       text of the translation table in all three languages, printable
#                                       ASCII and the symbols the screens write themselves
#   assets/fonts/BrindlemarkSansJP.otf  the Japanese face, for Japanese: the Japanese texts, ASCII and
#                                       those symbols, so kanji take their Japanese forms
# (Noto Sans CJK: SIL Open Font License 1.1, Debian's fonts-noto-cjk; the characters come from
# Brindlemark.Desktop's FontCharacters.) Run it whenever a text changes; FontCoverageTests tells.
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

dotnet run tools/font/list-texts.cs -- "$work"
copyright=$("$python" tools/font/subset_font.py "$collection" "Noto Sans CJK KR" "$work/all.txt" assets/fonts/BrindlemarkSans.otf "Brindlemark Sans")
copyright_jp=$("$python" tools/font/subset_font.py "$collection" "Noto Sans CJK JP" "$work/japanese.txt" assets/fonts/BrindlemarkSansJP.otf "Brindlemark Sans JP")
[ "$copyright" = "$copyright_jp" ] || copyright=$(printf '%s\n%s' "$copyright" "$copyright_jp")

# Debian keeps the licence as an indented paragraph of its copyright file; unindent it.
{
  echo "Brindlemark Sans is a subset of Noto Sans CJK KR and Brindlemark Sans JP a subset of Noto Sans CJK JP,"
  echo "both renamed as the licence asks of modified versions."
  echo
  echo "$copyright"
  echo
  awk '/^License: SIL-1.1$/ && seen++ { body = 1; next } body && /^[^ ]/ { exit } body' "$licence_source" \
    | sed -e 's/^ //' -e 's/^\.$//'
} > assets/fonts/OFL.txt

ls -l assets/fonts/BrindlemarkSans.otf assets/fonts/BrindlemarkSansJP.otf
