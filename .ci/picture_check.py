#!/usr/bin/env python3
"""Fails unless a PNG has the expected size and is a picture, not a blank or a single colour.

Standard library only: decodes 8-bit non-interlaced greyscale, RGB and RGBA PNGs.
Usage: picture_check.py FILE WIDTH HEIGHT
"""
import struct
import sys
import zlib


def decode(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, chunks, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            chunks.append(body)
        elif kind == b"IEND":
            break
    if header is None:
        raise ValueError("no IHDR chunk")
    width, height, depth, colour, _, _, interlace = header
    channels = {0: 1, 2: 3, 6: 4, 4: 2}.get(colour)
    if depth != 8 or channels is None or interlace != 0:
        raise ValueError(f"unsupported PNG (depth {depth}, colour type {colour}, interlace {interlace})")
    raw = zlib.decompress(b"".join(chunks))
    stride = width * channels
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        kind = raw[i]
        line = bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - channels] if x >= channels else 0
            b = prev[x]
            c = prev[x - channels] if x >= channels else 0
            if kind == 1:
                line[x] = (line[x] + a) & 255
            elif kind == 2:
                line[x] = (line[x] + b) & 255
            elif kind == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        prev = line
    return width, height, channels, rows


def main():
    path, want_w, want_h = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
    try:
        width, height, channels, rows = decode(path)
    except (OSError, ValueError, zlib.error) as e:
        print(f"picture check: {path}: {e}")
        return 1
    if (width, height) != (want_w, want_h):
        print(f"picture check: {path} is {width}x{height}, expected {want_w}x{want_h}")
        return 1
    counts = {}
    for row in rows:
        for x in range(0, width * channels, channels):
            key = row[x:x + min(channels, 3)]
            counts[key] = counts.get(key, 0) + 1
    total = width * height
    top = max(counts.values())
    print(f"picture check: {path}: {width}x{height}, {len(counts)} colours, commonest covers {100 * top / total:.1f}%")
    if len(counts) < 64:
        print("picture check: too few colours; the window drew (nearly) nothing")
        return 1
    if top > 0.9 * total:
        print("picture check: one colour covers over 90% of the picture")
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
