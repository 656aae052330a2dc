"""Cuts one face of Noto Sans CJK down to the characters of a text file and renames it.

usage: subset_font.py COLLECTION.ttc FACE TEXTS.txt OUT.otf FAMILY
FACE is the face's full name in the collection ("Noto Sans CJK JP"). Printable ASCII is always kept.
The family is renamed because a modified font must not go by the original's name; the copyright
notice stays in the font and is printed for OFL.txt.
"""
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection


def face_named(collection_path, name):
    for face in TTCollection(collection_path).fonts:
        if face["name"].getDebugName(4) == name:
            return face
    sys.exit(f"{collection_path} has no face named {name}")


def main():
    if len(sys.argv) != 6:
        sys.exit(__doc__)
    collection_path, source_name, texts_path, out_path, family = sys.argv[1:6]
    with open(texts_path, encoding="utf-8") as texts:
        characters = {ord(c) for c in texts.read() if c.isprintable()}
    characters.update(range(0x20, 0x7F))

    face = face_named(collection_path, source_name)
    missing = sorted(c for c in characters if c not in face.getBestCmap())
    if missing:
        sys.exit(f"{source_name} has no glyph for: " + " ".join(f"U+{c:04X} {chr(c)}" for c in missing))

    options = subset.Options()
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
    options.hinting = False
    options.desubroutinize = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=characters)
    subsetter.subset(face)

    postscript_name = family.replace(" ", "") + "-Regular"
    names = face["name"]
    for record in list(names.names):
        if record.nameID in (1, 4, 16):
            names.setName(family, record.nameID, record.platformID, record.platEncID, record.langID)
        elif record.nameID == 6:
            names.setName(postscript_name, 6, record.platformID, record.platEncID, record.langID)
        elif record.nameID == 3:
            names.setName(family + " Regular (subset of " + source_name + ")", 3, record.platformID, record.platEncID, record.langID)
    face["CFF "].cff.fontNames = [postscript_name]
    # Keep the source face's dates, so the same texts always give the same file.
    face.recalcTimestamp = False
    face.save(out_path)
    print(face["name"].getDebugName(0))
    print(f"{out_path}: {len(characters)} characters", file=sys.stderr)


if __name__ == "__main__":
    main()
