#!/usr/bin/python3
"""Prints the code point ranges of Unicode's Emoji_Presentation property (characters drawn as emoji
without a variation selector) from Debian's unicode-data, as the C# table in EmojiPresentation.cs."""
import re
import sys

path = sys.argv[1] if len(sys.argv) > 1 else "/usr/share/unicode/emoji/emoji-data.txt"
ranges = []
for line in open(path, encoding="utf-8"):
    m = re.match(r"([0-9A-F]+)(?:\.\.([0-9A-F]+))?\s*;\s*Emoji_Presentation\b", line)
    if m:
        lo = int(m.group(1), 16)
        hi = int(m.group(2) or m.group(1), 16)
        if ranges and ranges[-1][1] + 1 == lo:
            ranges[-1][1] = hi
        else:
            ranges.append([lo, hi])
print(f"        // {len(ranges)} ranges, first and last code point of each.")
row = []
for lo, hi in ranges:
    row.append(f"0x{lo:X}, 0x{hi:X},")
    if len(row) == 6:
        print("        " + " ".join(row))
        row = []
if row:
    print("        " + " ".join(row))
