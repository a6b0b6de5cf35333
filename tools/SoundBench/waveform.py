#!/usr/bin/env python3
"""Draws a WAV file (16-bit or float PCM, as OpenAL Soft's wave driver writes it) as a waveform:
one column per slice of time, the slice's lowest and highest sample, the first channel only, with
lines at full scale and at -1 dBFS. Writes a PPM; convert it with ImageMagick:

    python3 tools/SoundBench/waveform.py capture.wav wave.ppm 1200 300 && convert wave.ppm -quality 80 wave.jpg

It also prints the peak, how many samples sit at the peak in a row (flat tops show as long runs)
and the largest jump between two samples."""
import struct, sys

def read(path):
    data = open(path, 'rb').read()
    at, fmt, bits, channels, rate, body = 12, None, None, None, None, None
    while at + 8 <= len(data):
        cid, size = data[at:at + 4], struct.unpack('<I', data[at + 4:at + 8])[0]
        if cid == b'fmt ':
            fmt, channels, rate = struct.unpack('<HHI', data[at + 8:at + 16])
            bits = struct.unpack('<H', data[at + 22:at + 24])[0]
            if fmt == 0xFFFE:
                fmt = struct.unpack('<H', data[at + 32:at + 34])[0]
        if cid == b'data':
            end = len(data) if size in (0, 0xFFFFFFFF) or at + 8 + size > len(data) else at + 8 + size
            body = data[at + 8:end]
            break
        at += 8 + size + (size & 1)
    step = bits // 8
    count = len(body) // step
    code = {(1, 16): 'h', (3, 32): 'f'}[(fmt, bits)]
    values = struct.unpack('<%d%s' % (count, code), body[:count * step])
    scale = 32768.0 if code == 'h' else 1.0
    return [v / scale for v in values[::channels]], rate

def main(src, out, width=1200, height=300):
    x, rate = read(src)
    width, height = int(width), int(height)
    peak = max(abs(v) for v in x)
    run = best = 0
    for v in x:
        run = run + 1 if abs(v) >= peak * 0.999 else 0
        best = max(best, run)
    jump = max(abs(b - a) for a, b in zip(x, x[1:]))
    print(f'{src}: {len(x) / rate:.1f} s, peak {peak:.3f}, longest run at the peak {best} samples, largest step {jump:.3f}')
    img = [[(250, 250, 250)] * width for _ in range(height)]
    mid = height // 2
    for level, colour in ((1.0, (200, 60, 60)), (10 ** (-1 / 20), (230, 160, 60))):
        for y in (mid - int(level * (mid - 2)), mid + int(level * (mid - 2))):
            img[y] = [colour] * width
    per = max(1, len(x) // width)
    for c in range(width):
        part = x[c * per:(c + 1) * per] or [0]
        lo, hi = mid - int(max(part) * (mid - 2)), mid - int(min(part) * (mid - 2))
        for y in range(max(0, lo), min(height, hi + 1)):
            img[y][c] = (40, 70, 140)
    with open(out, 'wb') as f:
        f.write(b'P6 %d %d 255\n' % (width, height))
        f.write(bytes(v for row in img for p in row for v in p))

if __name__ == '__main__':
    main(*sys.argv[1:])
