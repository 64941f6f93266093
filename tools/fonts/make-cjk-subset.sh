#!/usr/bin/env bash
# Builds the Chinese fonts the game ships, so that every label renders on a machine
# without any CJK font installed.
#
# Source: Noto Sans CJK SC (SIL Open Font License 1.1) from Debian's fonts-noto-cjk.
# The collection (.ttc) is split into its Simplified Chinese face and subset to:
#   - all of GB2312 (the 7445 characters of everyday simplified Chinese, plus the symbols code page
#     936 places in the same byte range),
#   - printable ASCII, Latin-1 punctuation, general punctuation, CJK symbols and
#     punctuation, full-width forms (including "￥"),
#   - tools/fonts/game-chars.txt (every character of the game's own texts),
#   - every non-ASCII character found in the C# sources under src/.
# The output is one plain OpenType file per weight (no .ttc, no .woff2).
#
# Needs: fonts-noto-cjk and python3-fonttools (apt-get install -y fonts-noto-cjk python3-fonttools).
# Usage: tools/fonts/make-cjk-subset.sh            (from anywhere inside the repository)
# The build is reproducible: the font timestamps are kept from the source, so rerunning
# with the same inputs gives byte-identical files.
set -euo pipefail

repo_root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
python="${PYTHON:-/usr/bin/python3}"
source_dir="${NOTO_CJK_DIR:-/usr/share/fonts/opentype/noto}"
out_dir="$repo_root/src/Tapzolo.Engine.MonoGame/Fonts"
work_dir="$(mktemp -d)"
trap 'rm -rf "$work_dir"' EXIT

"$python" -c 'import fontTools' 2>/dev/null || {
    echo "fontTools is missing for $python: apt-get install -y python3-fonttools (or set PYTHON)" >&2
    exit 1
}
for weight in Regular Bold; do
    [[ -f "$source_dir/NotoSansCJK-$weight.ttc" ]] || {
        echo "missing $source_dir/NotoSansCJK-$weight.ttc: apt-get install -y fonts-noto-cjk" >&2
        exit 1
    }
done
mkdir -p "$out_dir"

# The character set, written as text (one file, UTF-8) for pyftsubset's --text-file.
"$python" - "$repo_root" "$work_dir/chars.txt" <<'PY'
import pathlib, sys

repo, out = pathlib.Path(sys.argv[1]), pathlib.Path(sys.argv[2])
chars = set()

# GB2312's byte range, read both as GB2312 proper and as code page 936 (which maps a few more
# symbols there, such as the small roman numerals), leaving out the private-use area.
for lead in range(0xA1, 0xF8):
    for trail in range(0xA1, 0xFF):
        for codec in ("gb2312", "cp936"):
            try:
                char = bytes([lead, trail]).decode(codec)
            except UnicodeDecodeError:
                continue  # unassigned in this table
            if not 0xE000 <= ord(char) <= 0xF8FF:
                chars.add(char)

ranges = [
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x00FF),  # Latin-1 punctuation and signs (·, ×, ÷)
    (0x2010, 0x2027),  # dashes, quotes, ellipsis
    (0x2030, 0x203B),  # per mille, primes, reference mark
    (0x2190, 0x2193),  # arrows
    (0x2212, 0x2212),  # minus sign
    (0x2260, 0x2265),  # not equal, less/greater or equal
    (0x3000, 0x303F),  # CJK symbols and punctuation
    (0xFF01, 0xFF5E),  # full-width ASCII forms
    (0xFFE0, 0xFFE6),  # full-width currency signs, "￥"
]
for first, last in ranges:
    chars.update(chr(c) for c in range(first, last + 1))
chars.update("元…")

chars.update((repo / "tools/fonts/game-chars.txt").read_text(encoding="utf-8"))
for source in sorted((repo / "src").rglob("*.cs")):
    if "/obj/" in source.as_posix() or "/bin/" in source.as_posix():
        continue
    chars.update(c for c in source.read_text(encoding="utf-8", errors="ignore") if ord(c) > 0x7F)

chars = {c for c in chars if c.isprintable() or c == "\u3000"}
out.write_text("".join(sorted(chars)), encoding="utf-8")
print(f"{len(chars)} characters requested")
PY

for weight in Regular Bold; do
    face="$work_dir/NotoSansSC-$weight.otf"
    # Take the Simplified Chinese face out of the collection, keeping its timestamps.
    "$python" - "$source_dir/NotoSansCJK-$weight.ttc" "$face" <<'PY'
import sys
from fontTools.ttLib import TTCollection

collection = TTCollection(sys.argv[1])
for font in collection.fonts:
    if font["name"].getDebugName(1) == "Noto Sans CJK SC":
        font.recalcTimestamp = False
        font.save(sys.argv[2])
        break
else:
    sys.exit(f"no Noto Sans CJK SC face in {sys.argv[1]}")
PY
    target="$out_dir/NotoSansSC-$weight.subset.otf"
    "$python" -m fontTools.subset "$face" \
        --text-file="$work_dir/chars.txt" \
        --output-file="$target.tmp" \
        --layout-features='*' \
        --name-IDs='*' --name-languages='*' --name-legacy \
        --notdef-outline --no-recalc-timestamp
    mv "$target.tmp" "$target"
    echo "$target: $(stat -c %s "$target") bytes"
done
