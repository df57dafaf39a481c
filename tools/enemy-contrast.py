#!/usr/bin/env python3
"""Prints, for each night screenshot given, how much an enemy's brightest pixels outshine the ground
around it: the mean luminance of the brightest 20 pixels of the enemy's cold eyes and glow (bluish
pixels: blue above red by 50), over the median luminance of a ring 90 to 130 px (in a 540-wide
window, about 1.5 to 2 units) around the brightest one. Usage: enemy-contrast.py SHOT.png..."""
import subprocess
import sys


class Picture:
    """A PNG read through netpbm's pngtopnm, as rows of (r, g, b)."""

    def __init__(self, path):
        data = subprocess.run(["pngtopnm", path], check=True, capture_output=True).stdout
        fields, at = [], 0
        while len(fields) < 4:
            while data[at:at + 1].isspace():
                at += 1
            start = at
            while not data[at:at + 1].isspace():
                at += 1
            fields.append(data[start:at])
        self.size = (int(fields[1]), int(fields[2]))
        self.pixels = data[at + 1:]

    def __getitem__(self, xy):
        i = (xy[1] * self.size[0] + xy[0]) * 3
        return self.pixels[i], self.pixels[i + 1], self.pixels[i + 2]

def luminance(p):
    return 0.2126 * p[0] + 0.7152 * p[1] + 0.0722 * p[2]

for path in sys.argv[1:]:
    px = Picture(path)
    w, h = px.size
    scale = w / 540
    # The HUD's top band and the pad at the bottom are not ground.
    cold = [(luminance(px[x, y]), x, y) for y in range(int(h * 0.1), int(h * 0.72)) for x in range(w)
            if px[x, y][2] > px[x, y][0] + 50]
    if not cold:
        print(f"{path}: no enemy in view")
        continue
    cold.sort(reverse=True)
    top = cold[:20]
    bright = sum(l for l, _, _ in top) / len(top)
    _, cx, cy = top[0]
    ring = []
    for y in range(max(0, cy - int(130 * scale)), min(h, cy + int(130 * scale))):
        for x in range(max(0, cx - int(130 * scale)), min(w, cx + int(130 * scale))):
            d2 = (x - cx) ** 2 + (y - cy) ** 2
            if (90 * scale) ** 2 <= d2 <= (130 * scale) ** 2:
                ring.append(luminance(px[x, y]))
    ring.sort()
    ground = max(ring[len(ring) // 2], 1.0)
    print(f"{path}: enemy at ({cx}, {cy}), brightest {bright:.0f}, ground around {ground:.0f}, ratio {bright / ground:.1f}")
