#!/usr/bin/env python3
"""Fails unless the PNG file exists and shows more than one colour; prints its size and colour count.

With --handedness, the picture is of the handedness scene: a red marker at +x, a blue one at -x and a green one at +y
seen from the origin looking along +z. It fails unless red lies right of the centre, blue left of it and green above it.
"""
import struct
import sys
import zlib


def pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    width, height, depth, colour_type = header[:4]
    if depth != 8 or colour_type not in (2, 6):
        raise ValueError(f"unexpected PNG format (depth {depth}, colour type {colour_type})")
    bpp = 3 if colour_type == 2 else 4
    raw = zlib.decompress(idat)
    stride = width * bpp
    previous = bytearray(stride)
    rows = []
    for y in range(height):
        start = y * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            a = line[i - bpp] if i >= bpp else 0
            b = previous[i]
            c = previous[i - bpp] if i >= bpp else 0
            if kind == 1:
                line[i] = (line[i] + a) & 255
            elif kind == 2:
                line[i] = (line[i] + b) & 255
            elif kind == 3:
                line[i] = (line[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        previous = line
    return width, height, bpp, rows


MARKERS = {
    "red (+x)": (lambda r, g, b: r > 150 and g < 90 and b < 90, lambda x, y, w, h: x > w / 2, "right of the centre"),
    "blue (-x)": (lambda r, g, b: b > 150 and r < 90 and g < 120, lambda x, y, w, h: x < w / 2, "left of the centre"),
    "green (+y)": (lambda r, g, b: g > 150 and r < 90 and b < 90, lambda x, y, w, h: y < h / 2, "above the centre"),
}


def check_handedness(width, height, bpp, rows):
    failed = False
    for name, (matches, placed, where) in MARKERS.items():
        xs, ys = [], []
        for y in range(0, height, 2):
            row = rows[y]
            for x in range(0, width, 2):
                i = x * bpp
                if matches(row[i], row[i + 1], row[i + 2]):
                    xs.append(x)
                    ys.append(y)
        if not xs:
            print(f"handedness check: the {name} marker is not in the picture")
            failed = True
            continue
        cx, cy = sum(xs) / len(xs), sum(ys) / len(ys)
        ok = placed(cx, cy, width, height)
        print(f"handedness check: the {name} marker is at ({cx:.0f}, {cy:.0f}), {'' if ok else 'not '}{where}")
        failed |= not ok
    return 1 if failed else 0


def main():
    handedness = sys.argv[1] == "--handedness"
    path = sys.argv[2] if handedness else sys.argv[1]
    try:
        width, height, bpp, rows = pixels(path)
    except (OSError, ValueError, zlib.error, TypeError) as e:
        print(f"picture check: {path}: {e}")
        return 1
    colours = {row[i:i + 3] for row in rows[::4] for i in range(0, len(row), bpp * 4)}
    print(f"picture check: {path}: {width}x{height}, {len(colours)} colours")
    if len(colours) < 2:
        print("picture check: the picture has one colour only")
        return 1
    return check_handedness(width, height, bpp, rows) if handedness else 0


if __name__ == "__main__":
    sys.exit(main())
