#!/usr/bin/env python3
# python3 check_png.py FILE: fails unless FILE is an 8-bit RGBA PNG with more than a handful of colours (a frame was really drawn).
import struct, sys, zlib
path = sys.argv[1]
data = open(path, "rb").read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit(f"{path} is not a PNG")
pos, idat, width, height = 8, b"", 0, 0
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        if (depth, colour) != (8, 6):
            sys.exit(f"{path}: expected 8-bit RGBA, got depth {depth} colour type {colour}")
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length
raw, stride, bpp = zlib.decompress(idat), width * 4, 4
rows, prev, colours = [], bytearray(stride), set()
for y in range(height):
    f, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
    for i in range(stride):
        a = line[i - bpp] if i >= bpp else 0
        b, c = prev[i], prev[i - bpp] if i >= bpp else 0
        if f == 1: line[i] = (line[i] + a) & 255
        elif f == 2: line[i] = (line[i] + b) & 255
        elif f == 3: line[i] = (line[i] + (a + b) // 2) & 255
        elif f == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    prev = line
    for x in range(0, width, 3):
        colours.add(bytes(line[x * 4:x * 4 + 3]))
print(f"{path}: {width}x{height}, {len(colours)} colours")
if len(colours) < 50:
    sys.exit(f"{path} looks blank ({len(colours)} colours)")
