"""The drawing and painting tools: the chalk board with its chalks, the colouring board with its pens,
the paint pots, the brush and the picture to paint.

The boards paint into pixels, so their pictures (the blank slate, the four chalk patterns and the
colouring page) are written as PNG beside the SVG sprites; the rest are SVG drawn around their centres.
"""
import math
import os
import random
import struct
import zlib
from common import *

D = 'drawing/'
SLATE = (47, 93, 80)
SLATE_W, SLATE_H = 520, 300
PAGE_W, PAGE_H = 440, 330
CHALKS = ['#fdfbf2', '#ffe36b', '#ff9ccf', '#8fd3ff']
WOOD = '#b07a4f'
INK = (26, 26, 26)


def write_png(path, w, h, pixel):
    """content/sprites/<path>.png, 8-bit RGBA; pixel(x, y) gives (r, g, b, a) with y from the top."""
    rows = bytearray()
    for y in range(h):
        rows.append(0)
        for x in range(w):
            rows.extend(pixel(x, y))
    def chunk(kind, data):
        return struct.pack('>I', len(data)) + kind + data + struct.pack('>I', zlib.crc32(kind + data) & 0xffffffff)
    png = b'\x89PNG\r\n\x1a\n' + chunk(b'IHDR', struct.pack('>IIBBBBB', w, h, 8, 6, 0, 0, 0))
    png += chunk(b'IDAT', zlib.compress(bytes(rows), 9)) + chunk(b'IEND', b'')
    full = os.path.join(SPRITES, path + '.png')
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, 'wb') as fh:
        fh.write(png)


def rgb(c):
    r, g, b = hexrgb(c)
    return r, g, b


def blend(a, b, t):
    return tuple(int(round(a[i] + (b[i] - a[i]) * t)) for i in range(3))


def slate_pixels():
    rnd = random.Random(7)
    grain = [rnd.random() for _ in range(SLATE_W * SLATE_H)]
    def blank(x, y):
        g = grain[y * SLATE_W + x]
        # Soft old smudges so the slate does not look flat.
        smudge = 0.05 * (math.sin(x / 37.0) * math.cos(y / 23.0) + 1)
        return blend(SLATE, (235, 240, 225), smudge + 0.03 * g) + (255,)
    return grain, blank


def chalk_patterns(grain):
    """Each chalk uncovers its own colour in its own texture: solid, stripes, dots, stars."""
    def texture(k, x, y):
        if k == 0:
            return 1.0
        if k == 1:
            return 1.0 if (x + y) // 10 % 2 == 0 else 0.55
        if k == 2:
            cx, cy = x % 24 - 12, y % 24 - 12
            return 1.0 if cx * cx + cy * cy < 49 else 0.55
        sx, sy = abs(x % 30 - 15), abs(y % 30 - 15)
        return 1.0 if sx + sy < 7 or (sx < 2 and sy < 10) or (sy < 2 and sx < 10) else 0.55
    for k, c in enumerate(CHALKS):
        col = rgb(c)
        def pixel(x, y, k=k, col=col):
            t = texture(k, x, y) * (0.78 + 0.22 * grain[y * SLATE_W + x])
            return blend(SLATE, col, t) + (255,)
        write_png(D + 'chalk_pattern%d' % (k + 1), SLATE_W, SLATE_H, pixel)


def colouring_page():
    """A smiling pumpkin under a moon, in dark outlines on white paper with round transparent corners."""
    lobes = [(220, 200, 95, 85), (160, 205, 70, 78), (280, 205, 70, 78)]
    def ring(x, y, cx, cy, rx, ry, t=3.2):
        d = math.hypot((x - cx) / rx, (y - cy) / ry)
        return abs(d - 1) * min(rx, ry) < t
    def inside(x, y, cx, cy, rx, ry):
        return ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 < 1
    def pixel(x, y):
        r = 28
        cx = min(max(x, r), PAGE_W - 1 - r)
        cy = min(max(y, r), PAGE_H - 1 - r)
        if (x - cx) ** 2 + (y - cy) ** 2 > r * r:
            return (0, 0, 0, 0)
        if (x - cx) ** 2 + (y - cy) ** 2 > (r - 5) ** 2 or x < 5 or y < 5 or x > PAGE_W - 6 or y > PAGE_H - 6:
            return INK + (255,)
        # The lobes: the middle one in front, the side ones outlined only where they show.
        front = inside(x, y, *lobes[0])
        for i, lobe in enumerate(lobes):
            if ring(x, y, *lobe) and (i == 0 or not front):
                return INK + (255,)
        # Stem and leaf.
        if 205 <= x <= 235 and 95 <= y <= 122 and (x < 209 or x > 231 or y < 99):
            return INK + (255,)
        if ring(x, y, 255, 105, 22, 11):
            return INK + (255,)
        # Eyes and smile.
        for ex in (190, 250):
            if ring(x, y, ex, 185, 13, 16, 2.6):
                return INK + (255,)
        if ring(x, y, 220, 220, 45, 32, 2.8) and y > 222:
            return INK + (255,)
        # Moon and two stars.
        if ring(x, y, 370, 70, 34, 34) and not inside(x, y, 388, 58, 30, 30):
            return INK + (255,)
        if ring(x, y, 388, 58, 30, 30) and inside(x, y, 370, 70, 34, 34):
            return INK + (255,)
        for sx, sy in ((70, 70), (110, 40)):
            dx, dy = abs(x - sx), abs(y - sy)
            if (dx < 2 and dy < 14) or (dy < 2 and dx < 14):
                return INK + (255,)
        # Grass along the bottom.
        if y > PAGE_H - 50 and abs(y - (PAGE_H - 42 + 6 * math.sin(x / 14.0))) < 2.5:
            return INK + (255,)
        return (255, 255, 255, 255)
    write_png(D + 'colouring_page', PAGE_W, PAGE_H, pixel)


def boards():
    # The slate's sprite gives the board its size; the pixels come from the PNGs.
    save(D + 'chalk_slate', SLATE_W, SLATE_H, R(0, 0, SLATE_W, SLATE_H, '#2f5d50', rx=0, sw=0, shade=False))
    fw, fh = SLATE_W + 60, SLATE_H + 60
    save(D + 'chalk_board_frame', fw, fh, R(6, 6, fw - 12, fh - 12, WOOD, rx=26)
         + R(30, 30, SLATE_W, SLATE_H, '#24483e', rx=6, sw=3, shade=False)
         + R(60, fh - 22, fw - 120, 14, lt(WOOD), rx=7, sw=3, shade=False))
    save(D + 'colouring_sheet', PAGE_W, PAGE_H, R(0, 0, PAGE_W, PAGE_H, '#ffffff', rx=28, sw=0, shade=False))
    pw, ph = PAGE_W + 50, PAGE_H + 50
    save(D + 'colouring_easel', pw, ph, R(6, 6, pw - 12, ph - 12, '#9fd8c0', rx=30)
         + C(pw / 2, 22, 10, '#f5a3c7', sw=3))


def chalks():
    for k, c in enumerate(CHALKS):
        body = R(8, 8, 34, 104, c, rx=14) + R(8, 74, 34, 38, dk(c, 0.1), rx=10, sw=3, shade=False)
        save(D + 'chalk_stick%d' % (k + 1), 50, 120, body)


def duster():
    save(D + 'chalk_duster', 130, 60, R(6, 22, 118, 32, '#f5a3c7', rx=10) + R(14, 6, 102, 22, '#a8784f', rx=10, sw=4))


def panel_buttons():
    for name, c in (('red', '#ff4040'), ('green', '#3fd15a'), ('blue', '#3f7dff')):
        save(D + 'pen_' + name, 90, 90, C(45, 45, 38, '#ffffff') + C(45, 45, 27, c, sw=3))
    save(D + 'pen_eraser', 90, 90, C(45, 45, 38, '#ffffff') + R(22, 30, 46, 30, '#ffc6dc', rx=8, sw=4))
    for name, r in (('thin', 6), ('thick', 16)):
        save(D + 'pen_' + name, 90, 90, C(45, 45, 38, '#ffffff') + C(45, 45, r, O, sw=0, shade=False))
    save(D + 'pen_solid', 90, 90, C(45, 45, 38, '#ffffff') + C(45, 45, 22, '#ff4040', sw=3))
    save(D + 'pen_faint', 90, 90, C(45, 45, 38, '#ffffff') + C(45, 45, 22, '#ff4040', sw=3, opacity='0.4'))
    for k, c in enumerate(CHALKS):
        save(D + 'pattern_button%d' % (k + 1), 90, 90, C(45, 45, 38, '#2f5d50') + C(45, 45, 20, c, sw=3))
    save(D + 'settings_tray', 200, 290, R(6, 6, 188, 278, '#f6f1ff', rx=36))


def painting():
    for name, c in (('Red', '#ff5a5a'), ('Yellow', '#ffd84a'), ('Blue', '#5aa8ff')):
        body = E(60, 40, 46, 14, dk(c, 0.2)) + P('M14,40 L22,104 Q60,122 98,104 L106,40 Q60,58 14,40 Z', '#f2efe8') + E(60, 40, 40, 10, c, sw=3, shade=False)
        save(D + 'paint_pot_' + name.lower(), 120, 124, body)
    body = tube(30, 200, 30, 70, 16, '#c98b58') + R(18, 48, 24, 30, '#c9ced8', rx=4, sw=4) + P('M18,48 Q30,-6 42,48 Z', '#6b4a3a')
    save(D + 'paint_brush', 60, 210, body)
    # The picture that fades in as it is painted: a friendly ghost with a balloon.
    w, h = 300, 300
    body = R(6, 6, w - 12, h - 12, '#fff6d8', rx=30)
    body += P('M90,230 L90,130 Q90,60 150,60 Q210,60 210,130 L210,230 Q195,214 180,230 Q165,214 150,230 Q135,214 120,230 Q105,214 90,230 Z', '#f6f1ff')
    for dx in (-20, 20):
        body += E(150 + dx, 130, 9, 12, O, sw=0, shade=False)
    body += stroke_path('M130,160 Q150,180 170,160', w=5)
    body += line(210, 150, 240, 90, w=3) + C(244, 70, 24, '#ff9ccf')
    save(D + 'paint_picture', w, h, body)
    save(D + 'paint_picture_outline', w, h, R(6, 6, w - 12, h - 12, '#ffffff', rx=30, sw=4, shade=False, opacity='0.5')
         + stroke_path('M90,230 L90,130 Q90,60 150,60 Q210,60 210,130 L210,230', w=4, color='#b79ce0', **{'stroke-dasharray': '10 10'}))


def build():
    grain, blank = slate_pixels()
    write_png(D + 'chalk_blank', SLATE_W, SLATE_H, blank)
    chalk_patterns(grain)
    colouring_page()
    boards()
    chalks()
    duster()
    panel_buttons()
    painting()
