#!/usr/bin/env python3
"""Prints, for each night screenshot given, how far an enemy stands out from the ground around it:
the mean luminance of its brightest 20 pixels (its eyes and glow) over the median luminance of a
ring 90 to 130 px (in a 540-wide window, about 1.5 to 2 units) around it, and that ground over the
mean of its darkest 20 pixels (its rim), which is what reads on lit snow. The enemy is the disc of
28 px around SHOT.png@X,Y (window pixels, read off the shot), or, without a place, around the
brightest cold pixel (blue above red by 50), which an event's night-sky picture can also be.
Usage: enemy-contrast.py SHOT.png[@X,Y]..."""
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

def coldest_bright(px, w, h):
    # The HUD's top band and the pad at the bottom are not ground.
    cold = [(luminance(px[x, y]), x, y) for y in range(int(h * 0.1), int(h * 0.72)) for x in range(w)
            if px[x, y][2] > px[x, y][0] + 50]
    return max(cold)[1:] if cold else None


def around(px, w, h, cx, cy, inner, outer):
    """The luminances of the pixels between inner and outer px from (cx, cy)."""
    found = []
    for y in range(max(0, cy - outer), min(h, cy + outer + 1)):
        for x in range(max(0, cx - outer), min(w, cx + outer + 1)):
            if inner ** 2 <= (x - cx) ** 2 + (y - cy) ** 2 <= outer ** 2:
                found.append(luminance(px[x, y]))
    return sorted(found)


for arg in sys.argv[1:]:
    path, _, place = arg.partition("@")
    px = Picture(path)
    w, h = px.size
    scale = w / 540
    centre = tuple(int(v) for v in place.split(",")) if place else coldest_bright(px, w, h)
    if centre is None:
        print(f"{path}: no enemy in view")
        continue
    cx, cy = centre
    enemy = around(px, w, h, cx, cy, 0, int(28 * scale))
    bright = sum(enemy[-20:]) / 20
    dark = max(sum(enemy[:20]) / 20, 1.0)
    ring = around(px, w, h, cx, cy, int(90 * scale), int(130 * scale))
    ground = max(ring[len(ring) // 2], 1.0)
    print(f"{path}: enemy at ({cx}, {cy}), brightest {bright:.0f}, ground around {ground:.0f}, ratio {bright / ground:.1f}; "
          f"darkest {dark:.0f}, ground over it {ground / dark:.1f}")
