"""Packs PNG files into one Windows .ico (each size stored as PNG, as Windows Vista and later read it).
Usage: ico.py OUT.ico SIZE1.png SIZE2.png ..."""
import struct
import sys


def main(out, pngs):
    images = [open(p, "rb").read() for p in pngs]
    header = struct.pack("<HHH", 0, 1, len(images))
    offset = 6 + 16 * len(images)
    entries, data = b"", b""
    for img in images:
        w, h = struct.unpack(">II", img[16:24])
        entries += struct.pack("<BBBBHHII", w % 256, h % 256, 0, 0, 1, 32, len(img), offset + len(data))
        data += img
    open(out, "wb").write(header + entries + data)


main(sys.argv[1], sys.argv[2:])
