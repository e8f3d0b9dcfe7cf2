#!/usr/bin/env bash
# Extracts Noto Sans CJK JP Regular and Bold as single OpenType files from Debian's
# fonts-noto-cjk collections, and writes the SIL Open Font Licence beside them.
# Installs the two Debian packages it needs when they are missing. Safe to run again.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$repo/src/Lots.App/Content/Fonts"
src=/usr/share/fonts/opentype/noto
copyright=/usr/share/doc/fonts-noto-cjk/copyright
# Debian's own interpreter, which sees python3-fonttools (a pyenv python would not).
python=/usr/bin/python3

missing=()
[[ -f "$src/NotoSansCJK-Regular.ttc" && -f "$src/NotoSansCJK-Bold.ttc" && -f "$copyright" ]] || missing+=(fonts-noto-cjk)
"$python" -c 'import fontTools' 2>/dev/null || missing+=(python3-fonttools)
if ((${#missing[@]})); then
    sudo=""
    [[ $(id -u) -eq 0 ]] || sudo=sudo
    $sudo apt-get update
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y --no-install-recommends "${missing[@]}"
fi

mkdir -p "$out"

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

# The licence: the copyright notice the font carries, then the SIL-1.1 text from Debian's
# machine-readable copyright file (one leading space removed, "." lines are blank lines).
{
    "$python" - "$out/NotoSansCJKjp-Regular.otf" <<'PY'
import sys
from fontTools.ttLib import TTFont

names = TTFont(sys.argv[1], lazy=True)["name"]
print(names.getDebugName(0))
print(names.getDebugName(7) or "")
print()
print(names.getDebugName(13))
print(names.getDebugName(14))
print()
PY
    # The stand-alone licence paragraph is the one whose first line is "License: SIL-1.1".
    awk '
        body && !/^ / { exit }
        body { sub(/^ /, ""); if ($0 == ".") $0 = ""; print; next }
        /^License: SIL-1.1$/ && previous == "" { body = 1 }
        { previous = $0 }
    ' "$copyright"
} > "$out/OFL.txt"
echo "wrote $out/OFL.txt"
