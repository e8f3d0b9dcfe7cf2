#!/usr/bin/env bash
# Extracts Noto Sans CJK JP Regular and Bold as single OpenType files from Debian's
# fonts-noto-cjk collections, copies the fallback faces (Arabic, Hebrew, Thai, Devanagari,
# symbols, colour emoji) from fonts-noto-core and fonts-noto-color-emoji, and writes the
# SIL Open Font Licence beside them. Installs the Debian packages it needs when they are
# missing. Safe to run again.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$repo/src/Lots.App/Content/Fonts"
src=/usr/share/fonts/opentype/noto
copyright=/usr/share/doc/fonts-noto-cjk/copyright
fallback_src=/usr/share/fonts/truetype/noto
fallback_copyright=/usr/share/doc/fonts-noto-core/copyright
# The fallback faces, in the order the toolkit tries them (Fonts.cs names the same files).
fallbacks=(
    NotoSansArabic-Regular NotoSansArabic-Bold
    NotoSansHebrew-Regular NotoSansHebrew-Bold
    NotoSansThai-Regular NotoSansThai-Bold
    NotoSansDevanagari-Regular NotoSansDevanagari-Bold
    NotoSansSymbols-Regular NotoSansSymbols-Bold
    NotoSansSymbols2-Regular
)
# Debian's own interpreter, which sees python3-fonttools (a pyenv python would not).
python=/usr/bin/python3

missing=()
[[ -f "$src/NotoSansCJK-Regular.ttc" && -f "$src/NotoSansCJK-Bold.ttc" && -f "$copyright" ]] || missing+=(fonts-noto-cjk)
[[ -f "$fallback_src/NotoSansArabic-Regular.ttf" && -f "$fallback_copyright" ]] || missing+=(fonts-noto-core)
[[ -f "$fallback_src/NotoColorEmoji.ttf" ]] || missing+=(fonts-noto-color-emoji)
"$python" -c 'import fontTools' 2>/dev/null || missing+=(python3-fonttools)
if ((${#missing[@]})); then
    sudo=""
    [[ $(id -u) -eq 0 ]] || sudo=sudo
    $sudo apt-get update
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y --no-install-recommends "${missing[@]}"
fi

mkdir -p "$out"

# Prints the stand-alone licence paragraph of a Debian copyright file: the one whose first line is
# "License: NAME" after a blank line.
licence_text() {
    awk -v name="$1" '
        body && !/^ / { exit }
        body { sub(/^ /, ""); if ($0 == ".") $0 = ""; print; next }
        $0 == "License: " name && previous == "" { body = 1 }
        { previous = $0 }
    ' "$2"
}

# Font index 0 of each collection is the Japanese (JP) face.
"$python" - "$src" "$out" <<'PY'
import sys
from fontTools.ttLib import TTCollection

src, out = sys.argv[1], sys.argv[2]
for weight in ("Regular", "Bold"):
    # Keep the face's own timestamp so that the output is the same on every run.
    collection = TTCollection(f"{src}/NotoSansCJK-{weight}.ttc", recalcTimestamp=False)
    font = collection.fonts[0]
    name = font["name"].getDebugName(4)
    if name != "Noto Sans CJK JP" + ("" if weight == "Regular" else " Bold"):
        sys.exit(f"unexpected face at index 0 of NotoSansCJK-{weight}.ttc: {name}")
    font.save(f"{out}/NotoSansCJKjp-{weight}.otf")
    print(f"wrote {out}/NotoSansCJKjp-{weight}.otf ({name})")
PY

# The fallback faces as Debian ships them.
for face in "${fallbacks[@]}"; do
    cp "$fallback_src/$face.ttf" "$out/$face.ttf"
    echo "wrote $out/$face.ttf"
done

# The colour emoji face keeps its bitmaps (CBDT) as they are. It has no outlines, and stb_truetype
# reads only a face with outlines, so it gets an empty outline for every glyph: its character map,
# advances and metrics are then read like any other face's. Its vertical metrics are never used.
"$python" - "$fallback_src/NotoColorEmoji.ttf" "$out/NotoColorEmoji.ttf" <<'PY'
import sys
from fontTools.ttLib import TTFont, newTable
from fontTools.ttLib.tables._g_l_y_f import Glyph

font = TTFont(sys.argv[1], recalcTimestamp=False, recalcBBoxes=False)
if "CBDT" not in font or "glyf" in font:
    sys.exit(f"unexpected emoji face {sys.argv[1]}: want bitmaps (CBDT) without outlines")
order = font.getGlyphOrder()
glyf = newTable("glyf")
glyf.glyphOrder = order
glyf.glyphs = {name: Glyph() for name in order}
font["glyf"] = glyf
font["loca"] = newTable("loca")
font["head"].indexToLocFormat = 0
for tag in ("vhea", "vmtx"):
    del font[tag]
font.save(sys.argv[2])
print(f"wrote {sys.argv[2]}")
PY

# The licences: the copyright notice each font carries, then the licence text from Debian's
# machine-readable copyright file (one leading space removed, "." lines are blank lines).
notices() {
    "$python" - "$@" <<'PY'
import os
import sys
from fontTools.ttLib import TTFont

for path in sys.argv[1:]:
    names = TTFont(path, lazy=True)["name"]
    print(f"{os.path.basename(path)}: {names.getDebugName(0)}")
    if names.getDebugName(7):
        print(names.getDebugName(7))
print()
print(names.getDebugName(13))
print(names.getDebugName(14))
print()
PY
}
{
    notices "$out"/NotoSansCJKjp-{Regular,Bold}.otf
    licence_text SIL-1.1 "$copyright"
} > "$out/OFL.txt"
echo "wrote $out/OFL.txt"

faces=()
for face in "${fallbacks[@]}" NotoColorEmoji; do faces+=("$out/$face.ttf"); done
{
    notices "${faces[@]}"
    licence_text OFL-1.1 "$fallback_copyright"
} > "$out/OFL-fallback.txt"
echo "wrote $out/OFL-fallback.txt"
