"""The castle: the gate, the courtyard, the entrance, the halls, the bedrooms, the garden and the kitchen.

Every background is 1920 x 1080 with the floor line at y 800 (canvas -260), where characters stand; the
character panel covers y 850 and below. Props are drawn around the point their scene object stands on.
"""
import math
from common import *

K = 'castle/'
STONE = '#d9d2ea'
STONE_D = '#bdb3d6'
ROOF = '#8a6bd6'
GOLD = '#f5c842'
RED = '#e85a6a'
WOOD = '#d99a5b'
WOOD_D = '#b87a42'
SKY = '#aee4f7'
GRASS = '#8fd46a'
WATER = '#7fd3f2'
PINK = '#ffc4dc'
W = '#ffffff'


# ---- shared pieces ----

def bricks(x, y, w, h, col=STONE_D, step=44, rowh=30):
    out = ''
    for i, yy in enumerate(range(int(y) + rowh, int(y + h), rowh)):
        out += line(x, yy, x + w, yy, w=3, color=col)
        for xx in range(int(x) + (i % 2) * step // 2, int(x + w), step):
            out += line(xx, yy, xx, min(yy + rowh, y + h), w=3, color=col)
    return out


def wall(x, y, w, h, col=STONE, brick=STONE_D, sw=6):
    return R(x, y, w, h, col, rx=0, sw=sw, shade=False, extra=bricks(x, y, w, h, brick))


def crenels(x, y, w, col=STONE, size=40):
    out = ''
    for xx in range(int(x), int(x + w) - size + 1, size * 2):
        out += R(xx, y - size, size, size + 8, col, rx=4, sw=5, shade=False)
    return out


def arch_path(x, y, w, h):
    r = w / 2
    return 'M%s,%s L%s,%s A%s,%s 0 0 1 %s,%s L%s,%s Z' % tuple(f(v) for v in (x, y + h, x, y + r, r, r, x + w, y + r, x + w, y + h))


def arch_window(x, y, w, h, glass=SKY, frame=W):
    out = P(arch_path(x - 8, y - 8, w + 16, h + 16), frame, sw=5, shade=False)
    out += P(arch_path(x, y, w, h), glass, sw=4, shade=lt(glass, 0.3), off=(10, 10))
    out += line(x + w / 2, y + 4, x + w / 2, y + h, w=5, color=frame) + line(x, y + h * 0.55, x + w, y + h * 0.55, w=5, color=frame)
    return out


def tower(cx, top, w, bottom, roof=ROOF, flag=RED):
    out = wall(cx - w / 2, top, w, bottom - top)
    out += P('M%s,%s L%s,%s L%s,%s Z' % tuple(f(v) for v in (cx - w / 2 - 24, top + 4, cx, top - w * 1.1, cx + w / 2 + 24, top + 4)), roof, sw=6, off=(-12, -6))
    out += line(cx, top - w * 1.1, cx, top - w * 1.1 - 70, w=6)
    out += P('M%s,%s L%s,%s L%s,%s Z' % tuple(f(v) for v in (cx + 3, top - w * 1.1 - 70, cx + 64, top - w * 1.1 - 52, cx + 3, top - w * 1.1 - 34)), flag, sw=4, shade=False)
    out += arch_window(cx - 22, top + 60, 44, 70, glass='#ffe98a')
    return out


def banner(cx, y, col=RED, h=220, emblem=GOLD):
    out = R(cx - 70, y - 10, 140, 18, GOLD, rx=8, sw=4, shade=False)
    out += P('M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z' % tuple(f(v) for v in (cx - 56, y, cx + 56, y, cx + 56, y + h, cx, y + h - 40, cx - 56, y + h)), col, sw=5, off=(-8, -6))
    out += P(star_path(cx, y + h * 0.42, 30, 13), emblem, sw=4, shade=False)
    return out


def pillar(cx, top, bottom, col=STONE):
    out = R(cx - 34, top + 20, 68, bottom - top - 40, col, rx=6, sw=5, shade=STONE_D, off=(-14, 0))
    out += R(cx - 50, top, 100, 30, lt(col, 0.2), rx=8, sw=5, shade=False)
    out += R(cx - 50, bottom - 30, 100, 30, lt(col, 0.2), rx=8, sw=5, shade=False)
    return out


def checker(y, h, a='#f7e9d0', b='#e8d2b0', size=120):
    out = el('rect', x=0, y=y, width=1920, height=h, fill=a)
    for i, yy in enumerate(range(int(y), int(y + h), size // 2)):
        for xx in range((i % 2) * size, 1920, size * 2):
            out += el('rect', x=xx, y=yy, width=size, height=size // 2, fill=b)
    return out + line(0, y, 1920, y, w=6)


def carpet(cx, y0, y1, w0, w1, col=RED):
    out = P('M%s,%s L%s,%s L%s,%s L%s,%s Z' % tuple(f(v) for v in (cx - w0 / 2, y0, cx + w0 / 2, y0, cx + w1 / 2, y1, cx - w1 / 2, y1)), col, sw=5, shade=False)
    out += stroke_path('M%s,%s L%s,%s M%s,%s L%s,%s' % tuple(f(v) for v in (cx - w0 / 2 + 18, y0, cx - w1 / 2 + 26, y1, cx + w0 / 2 - 18, y0, cx + w1 / 2 - 26, y1)), w=6, color=GOLD)
    return out


def sky(h=1080, col=SKY):
    out = el('rect', x=0, y=0, width=1920, height=h, fill=col)
    out += cloud(260, 160, 1.0) + cloud(1500, 120, 0.8) + cloud(1040, 240, 0.55)
    return out


def cloud(cx, cy, s=1.0):
    out = ''
    for dx, dy, r in ((-60, 10, 40), (-10, -14, 54), (50, 4, 44), (0, 22, 44)):
        out += el('circle', cx=f(cx + dx * s), cy=f(cy + dy * s), r=f(r * s), fill=W, stroke=O, stroke_width=5)
    for dx, dy, r in ((-60, 10, 40), (-10, -14, 54), (50, 4, 44), (0, 22, 44)):
        out += el('circle', cx=f(cx + dx * s), cy=f(cy + dy * s), r=f(r * s - 5), fill=W)
    return out


def hills(y, col=GRASS):
    out = ''
    for cx, r in ((200, 380), (760, 300), (1300, 420), (1850, 320)):
        out += C(cx, y + r * 0.7, r, lt(col, 0.15), sw=5, shade=False)
    return out


def bush(cx, cy, s=1.0):
    out = ''
    for dx, dy, r in ((-40, 8, 38), (0, -12, 46), (42, 6, 38)):
        out += C(cx + dx * s, cy + dy * s, r * s, '#6cc35a', sw=5, shade='#5aae4b', off=(-8, -8))
    return out


def flower(x, y, col):
    out = line(x, y, x, y + 36, w=5, color='#3f9a4a')
    for k in range(5):
        a = math.radians(k * 72 - 90)
        out += el('circle', cx=f(round(x + math.cos(a) * 10, 1)), cy=f(round(y + math.sin(a) * 10, 1)), r=8, fill=col, stroke=O, stroke_width=3)
    return out + C(x, y, 6, GOLD, sw=3, shade=False)


def door_arch(cx, bottom, w, h, col=WOOD):
    out = P(arch_path(cx - w / 2 - 14, bottom - h - 14, w + 28, h + 14), STONE_D, sw=6, shade=False)
    out += P(arch_path(cx - w / 2, bottom - h, w, h), col, sw=5, shade=WOOD_D, off=(-12, 0))
    for xx in (cx - w / 4, cx, cx + w / 4):
        out += line(xx, bottom - h + w / 2 - 20 if xx == cx else bottom - h + w / 2, xx, bottom, w=4, color=WOOD_D)
    return out + C(cx + w / 3, bottom - h / 2.4, 8, GOLD, sw=3, shade=False)


def badge(name, col, icon):
    """A round picture button 140 x 140 (the house's buttons' shape) with a castle icon."""
    d = C(70, 74, 62, dk(col, 0.3), sw=0, shade=False) + C(70, 66, 62, col, sw=6, off=(-10, -10))
    d += el('path', d='M30,44 Q50,18 84,16', fill='none', stroke=W, stroke_width=8, stroke_linecap='round', opacity='0.5')
    save(K + name, 140, 140, d + icon)


def room_buttons():
    # back to the gate: a little castle
    castle = R(40, 56, 60, 46, W, rx=4, sw=4, shade=False) + crenels(40, 56, 60, col=W, size=12) + P(arch_path(60, 76, 20, 26), ROOF, sw=3, shade=False)
    badge('btn_gate', '#8a6bd6', castle)
    badge('btn_courtyard', '#4aa3df', E(70, 86, 34, 14, W, sw=4, shade=False) + R(46, 56, 48, 32, W, rx=8, sw=4, shade=False) + stroke_path('M70,30 Q62,44 70,54 Q78,44 70,30Z', w=4, color=WATER))
    badge('btn_entrance', '#b87a42', P(arch_path(42, 30, 56, 74), '#6b4a8a', sw=4, shade=False) + ''.join(line(x, 40, x, 104, w=4, color=W) for x in (54, 70, 86)) + line(42, 70, 98, 70, w=4, color=W))
    badge('btn_mainroom', '#e85a6a', R(36, 56, 68, 44, GOLD, rx=8, sw=4, shade=False) + R(32, 44, 76, 18, '#ffe98a', rx=8, sw=4, shade=False) + P(star_path(70, 78, 14, 6), W, sw=3, shade=False))
    badge('btn_servant', '#f7883f', P('M40,92 Q70,112 100,92', 'none', sw=6, shade=False) + stroke_path('M40,92 Q70,112 100,92', w=6) + E(66, 66, 26, 14, W, sw=4, shade=False) + C(92, 50, 12, W, sw=4, shade=False) + line(54, 78, 50, 96, w=5) + line(80, 78, 84, 96, w=5))
    badge('btn_dining', '#5cbf6a', P('M48,36 L92,36 Q92,70 70,72 Q48,70 48,36Z', GOLD, sw=4, shade=False) + line(70, 72, 70, 98, w=6) + R(54, 96, 32, 8, GOLD, rx=4, sw=3, shade=False))
    badge('btn_princess', '#ff8fc0', P('M36,84 Q40,60 70,62 Q100,60 104,84 Z', GOLD, sw=4, shade=False) + stroke_path('M100,74 Q114,62 108,52', w=5) + P('M64,62 Q70,44 76,62Z', GOLD, sw=3, shade=False) + R(48, 84, 44, 10, GOLD, rx=4, sw=3, shade=False))
    badge('btn_castle_garden', '#3fae5a', flower(70, 56, W))
    badge('btn_royal', '#c77dff', P('M56,34 L84,34 L90,54 L100,100 L40,100 L50,54 Z', W, sw=4, shade=False) + line(50, 54, 90, 54, w=4, color='#c77dff'))
    badge('btn_king', '#f5a142', P('M36,92 L40,46 L56,66 L70,38 L84,66 L100,46 L104,92 Z', GOLD, sw=4, shade=False) + C(70, 80, 7, RED, sw=3, shade=False))
    badge('btn_castle_kitchen', '#f28b8b', R(38, 58, 64, 40, W, rx=10, sw=4, shade=False) + R(30, 50, 80, 12, W, rx=6, sw=4, shade=False) + stroke_path('M52,40 Q56,30 52,22 M70,40 Q74,30 70,22 M88,40 Q92,30 88,22', w=4, color=W))


def smoke_puff():
    save(K + 'smoke_puff', 80, 80, el('circle', cx=40, cy=40, r=34, fill='#f1eef7', stroke='#cfc8de', stroke_width=4))
    save(K + 'castle_note', 60, 70, stroke_path('M40,10 L40,48', w=6) + E(30, 52, 14, 10, '#8a6bd6', sw=4, shade=False) + P('M40,10 Q54,14 54,28 Q48,20 40,22Z', '#8a6bd6', sw=3, shade=False))
    save(K + 'castle_flame', 60, 80, P('M30,6 Q52,34 48,54 Q44,74 30,74 Q16,74 12,54 Q8,34 30,6Z', '#ff9a3d', sw=4, shade='#ff6b3d', off=(6, 6)) + P('M30,34 Q40,48 38,58 Q36,68 30,68 Q24,68 22,58 Q20,48 30,34Z', '#ffe35a', sw=0, shade=False))
    save(K + 'castle_sparkle', 50, 50, P(star_path(25, 25, 22, 8, n=4), '#fff3a0', sw=3, shade=False))
    save(K + 'castle_drop', 30, 40, P('M15,4 Q28,22 26,28 Q24,38 15,38 Q6,38 4,28 Q2,22 15,4Z', WATER, sw=3, shade=False))
    save(K + 'dust', 70, 70, el('circle', cx=35, cy=35, r=30, fill='#e9d6b4', stroke='#c9b08a', stroke_width=4))


def torch():
    """70 x 170: the bracket on the wall; the flame rises from its cup at y 36."""
    d = R(26, 60, 18, 100, WOOD, rx=6, sw=4) + P('M10,30 L60,30 L50,64 L20,64 Z', '#9ea9bb', sw=5)
    d += R(22, 140, 26, 24, '#9ea9bb', rx=6, sw=4, shade=False)
    save(K + 'torch', 70, 170, d)


def guard():
    """140 x 300, standing on y 296: a friendly guard with a spear, shield and plumed helmet."""
    d = R(50, 250, 18, 46, '#6b4a8a', rx=6, sw=4, shade=False) + R(74, 250, 18, 46, '#6b4a8a', rx=6, sw=4, shade=False)
    d += R(36, 130, 70, 130, RED, rx=20, sw=5, extra=R(36, 190, 70, 14, GOLD, rx=0, sw=0, shade=False))
    d += C(71, 92, 36, '#ffd9b8', sw=5, shade='#f3c39c')
    d += el('circle', cx=60, cy=90, r=4, fill=O) + el('circle', cx=82, cy=90, r=4, fill=O) + stroke_path('M62,106 Q71,113 80,106', w=4)
    d += P('M33,84 Q34,46 71,44 Q108,46 109,84 Z', '#c0c8d8', sw=5) + P('M66,46 Q70,14 96,10 Q86,28 80,46Z', RED, sw=4, shade=False)
    d += line(118, 30, 118, 290, w=14) + line(118, 30, 118, 290, w=6, color=WOOD) + P('M118,4 L132,36 L104,36Z', '#c0c8d8', sw=4, shade=False)
    d += P('M14,150 L58,150 L58,200 Q36,224 14,200Z', '#4aa3df', sw=5) + P(star_path(36, 180, 14, 6), GOLD, sw=3, shade=False)
    save(K + 'guard', 140, 300, d)


def chimney():
    save(K + 'chimney', 90, 120, R(10, 20, 70, 100, '#c9847a', rx=4, sw=5, extra=bricks(10, 20, 70, 100, '#a86a60', step=30, rowh=22)) + R(0, 6, 90, 22, '#b87468', rx=6, sw=5, shade=False))


# ---- the gate: the castle seen from the meadow, with a window for every room ----

def gate_bg():
    out = sky()
    out += hills(560)
    out += tower(360, 300, 180, 800) + tower(1560, 300, 180, 800)
    out += wall(450, 250, 1020, 550) + crenels(450, 250, 1020)
    out += wall(760, 150, 400, 120) + crenels(760, 150, 400)
    out += P(arch_path(820, 520, 280, 280), '#6b4a8a', sw=8, shade=False)
    out += ''.join(line(x, 560, x, 800, w=8, color='#4b3466') for x in range(850, 1100, 50)) + ''.join(line(826, y, 1094, y, w=8, color='#4b3466') for y in range(600, 800, 50))
    out += banner(600, 330) + banner(1320, 330, col='#4aa3df')
    out += el('rect', x=0, y=780, width=1920, height=300, fill=GRASS) + line(0, 780, 1920, 780, w=6)
    out += P('M860,800 L1060,800 L1260,1080 L660,1080 Z', '#e9d6b4', sw=6, shade=False)
    for x in range(60, 1900, 140):
        if 620 < x < 1300:
            continue
        out += flower(x, 830 + (x % 3) * 14, [RED, GOLD, '#ff9dcb', W][x % 4])
    out += bush(120, 770, 1.1) + bush(1800, 770, 1.1)
    save(K + 'gate_bg', 1920, 1080, out)


# ---- the courtyard: inner walls, cobbles, the water tank and the star box ----

def courtyard_bg():
    out = sky(600)
    out += wall(0, 240, 1920, 560) + crenels(0, 240, 1920)
    for x in (180, 560, 1360, 1740):
        out += P(arch_path(x - 90, 470, 180, 330), '#8bb7d8', sw=6, shade=False) + bush(x, 770, 0.7)
    out += arch_window(900, 330, 120, 170, glass='#ffe98a')
    out += banner(760, 300, col='#5cbf6a') + banner(1160, 300, col='#ff8fc0')
    out += el('rect', x=0, y=790, width=1920, height=290, fill='#d8cfc2') + line(0, 790, 1920, 790, w=6)
    for i, y in enumerate(range(810, 1080, 46)):
        for x in range((i % 2) * 50, 1920, 100):
            out += el('rect', x=x + 4, y=y + 4, width=92, height=38, rx=14, fill='#e6dfd4', stroke='#bfb4a6', stroke_width=3)
    save(K + 'courtyard_bg', 1920, 1080, out)


def water_tank():
    """260 x 300 standing on y 296: a wooden tank on legs with a pump handle; the spout at (214, 170)."""
    d = line(60, 200, 44, 292, w=16) + line(60, 200, 44, 292, w=8, color=WOOD_D) + line(200, 200, 216, 292, w=16) + line(200, 200, 216, 292, w=8, color=WOOD_D)
    hoops = line(20, 80, 240, 80, w=8, color='#9ea9bb') + line(20, 170, 240, 170, w=8, color='#9ea9bb')
    d += R(24, 40, 212, 170, WOOD, rx=24, sw=6, extra=hoops + ''.join(line(x, 40, x, 210, w=3, color=WOOD_D) for x in range(60, 236, 36)))
    d += E(130, 40, 106, 22, WATER, sw=5, shade=False)
    d += R(220, 150, 34, 18, '#9ea9bb', rx=6, sw=4, shade=False)
    save(K + 'water_tank', 260, 300, d)


def star_box():
    """200 x 180, standing on y 176."""
    body = R(16, 70, 168, 106, '#8a6bd6', rx=16, sw=6, extra=R(86, 70, 28, 106, GOLD, rx=0, sw=0, shade=False))
    lid = R(6, 40, 188, 40, '#a58ae6', rx=14, sw=6) + R(84, 40, 32, 40, GOLD, rx=4, sw=4, shade=False)
    save(K + 'starbox_closed', 200, 180, body + lid + P(star_path(100, 128, 22, 10), '#fff3a0', sw=4, shade=False))
    open_lid = '<g transform="rotate(-28 16 40)">' + R(6, -10, 188, 40, '#a58ae6', rx=14, sw=6) + '</g>'
    glow = el('ellipse', cx=100, cy=66, rx=80, ry=22, fill='#fff3a0', opacity='0.8')
    stars = P(star_path(100, 30, 26, 11), GOLD, sw=4, shade=False) + P(star_path(60, 48, 14, 6), '#fff3a0', sw=3, shade=False) + P(star_path(142, 44, 16, 7), '#fff3a0', sw=3, shade=False)
    save(K + 'starbox_open', 200, 180, open_lid + body + glow + stars)


# ---- the entrance: moat, drawbridge, the gate with its winch wheels ----

def entrance_bg():
    """Two layers: the back (sky, the hall seen through the gate, the moat, the bridge, the grass) and the
    wall in front with the gate's arch cut out, so that the grille slides up behind the wall."""
    out = sky(700)
    out += hills(430, col='#9ddb78')
    out += el('rect', x=760, y=360, width=400, height=380, fill='#f7e9d0')
    out += R(790, 600, 340, 140, RED, rx=0, sw=0, shade=False)       # the hall's carpet glimpsed inside
    out += pillar(820, 420, 740) + pillar(1100, 420, 740)
    out += el('rect', x=0, y=710, width=1920, height=100, fill=WATER) + line(0, 710, 1920, 710, w=6)
    out += ''.join(stroke_path('M%d,%d q20,-10 40,0 q20,10 40,0' % (x, 740 + (x % 3) * 12), w=4, color=W, opacity='0.7') for x in range(40, 1900, 230))
    out += el('rect', x=0, y=800, width=1920, height=280, fill=GRASS) + line(0, 800, 1920, 800, w=6)
    out += P('M790,738 L1130,738 L1190,812 L730,812 Z', WOOD, sw=6, shade=False, extra=''.join(line(700, y, 1220, y, w=4, color=WOOD_D) for y in (760, 786)))
    out += line(800, 742, 690, 470, w=8) + line(1120, 742, 1230, 470, w=8)
    for x in range(60, 1900, 150):
        if 650 < x < 1270:
            continue
        out += flower(x, 836 + (x % 3) * 10, [RED, GOLD, '#ff9dcb', W][x % 4])
    save(K + 'entrance_bg', 1920, 1080, out)
    hole = arch_path(790, 410, 340, 330)
    cid = nid()
    front = '<clipPath id="%s"><path clip-rule="evenodd" d="M0,0 L1920,0 L1920,1080 L0,1080 Z %s"/></clipPath>' % (cid, hole)
    body = tower(260, 260, 220, 740) + tower(1660, 260, 220, 740)
    body += wall(370, 180, 1180, 560) + crenels(370, 180, 1180)
    body += P(arch_path(760, 380, 400, 360), 'none', sw=0, shade=False) + stroke_path(arch_path(774, 394, 372, 346), w=20, color=STONE_D)
    body += arch_window(520, 300, 90, 140) + arch_window(1310, 300, 90, 140)
    front += '<g clip-path="url(#%s)">%s</g>' % (cid, body)
    front += stroke_path(hole, w=6)
    save(K + 'entrance_wall', 1920, 1080, front)


def portcullis():
    """340 x 400: the iron grille that slides up into the wall."""
    d = ''.join(line(x, 0, x, 392, w=14) + line(x, 0, x, 392, w=6, color='#9ea9bb') for x in range(20, 340, 50))
    d += ''.join(line(8, y, 332, y, w=14) + line(8, y, 332, y, w=6, color='#9ea9bb') for y in range(30, 400, 70))
    d += ''.join(P('M%d,388 L%d,400 L%d,388Z' % (x - 8, x, x + 8), '#9ea9bb', sw=3, shade=False) for x in range(20, 340, 50))
    save(K + 'portcullis', 340, 400, d)


def wheel():
    """150 x 150: a winch wheel with spokes."""
    d = C(75, 75, 66, WOOD, sw=6, shade=False) + C(75, 75, 46, '#f7e9d0', sw=5, shade=False)
    for k in range(6):
        a = math.radians(k * 60)
        d += line(75, 75, round(75 + math.cos(a) * 62), round(75 + math.sin(a) * 62), w=12) + line(75, 75, round(75 + math.cos(a) * 62), round(75 + math.sin(a) * 62), w=6, color=WOOD)
    d += C(75, 75, 16, '#9ea9bb', sw=5, shade=False)
    for k in range(6):
        a = math.radians(k * 60 + 30)
        d += C(round(75 + math.cos(a) * 66), round(75 + math.sin(a) * 66), 9, WOOD_D, sw=4, shade=False)
    save(K + 'wheel', 150, 150, d)


def crocodile():
    """300 x 140: a smiling crocodile peeking out of the water (the waterline at y 110)."""
    g = '#5cbf6a'
    d = P('M20,110 Q30,40 110,40 L250,52 Q290,60 288,84 Q284,104 250,104 L150,110 Z', g, sw=6, shade='#48a456', off=(-10, -8))
    d += stroke_path('M150,86 L280,82', w=5)
    d += ''.join(P('M%d,84 L%d,96 L%d,84Z' % (x, x + 7, x + 14), W, sw=3, shade=False) for x in range(160, 270, 22))
    for cx in (96, 140):
        d += C(cx, 40, 20, g, sw=5, shade=False) + C(cx, 38, 12, W, sw=3, shade=False) + C(cx + 3, 39, 6, O, sw=0, shade=False)
    d += C(262, 60, 4, O, sw=0, shade=False)
    d += ''.join(P('M%d,64 L%d,48 L%d,64Z' % (x, x + 10, x + 20), '#48a456', sw=3, shade=False) for x in (40, 60))
    save(K + 'crocodile', 300, 140, d)


# ---- the main room: throne, banners, the music box and the castle box ----

def interior(wall_col, brick_col, floor_a, floor_b):
    out = el('rect', x=0, y=0, width=1920, height=800, fill=wall_col)
    out += bricks(0, 0, 1920, 800, brick_col, step=80, rowh=60)
    out += checker(800, 280, floor_a, floor_b)
    out += R(0, 770, 1920, 34, lt(brick_col, 0.1), rx=0, sw=5, shade=False)
    return out


def main_room_bg():
    out = interior('#e4dcf2', '#d2c6e6', '#f7e9d0', '#e8d2b0')
    for x in (300, 820, 1100, 1620):
        out += arch_window(x - 80, 150, 160, 300)
    out += pillar(160, 80, 790) + pillar(560, 80, 790) + pillar(1360, 80, 790) + pillar(1760, 80, 790)
    out += banner(960, 120, h=280)
    out += carpet(960, 800, 1080, 420, 820)
    out += P('M0,0 L1920,0 L1920,60 Q960,110 0,60 Z', '#8a6bd6', sw=6, shade=False)
    save(K + 'main_room_bg', 1920, 1080, out)


def throne():
    """260 x 380 around its seat point (the cushion's top at y 200, just under the centre); ground at y 376."""
    d = P('M30,360 L30,60 Q30,10 130,6 Q230,10 230,60 L230,360 Z', GOLD, sw=6, shade='#e0ae2e', off=(-10, -8))
    d += P('M60,200 L60,80 Q60,40 130,36 Q200,40 200,80 L200,200 Z', RED, sw=5, shade='#cf4756')
    d += P(star_path(130, 110, 30, 13), GOLD, sw=4, shade=False)
    d += R(20, 196, 220, 40, '#cf4756', rx=16, sw=5) + R(10, 232, 240, 30, GOLD, rx=10, sw=5, shade=False)
    d += R(30, 260, 22, 114, GOLD, rx=6, sw=4, shade=False) + R(208, 260, 22, 114, GOLD, rx=6, sw=4, shade=False)
    save(K + 'throne', 260, 380, d)


def music_box():
    """180 x 170 standing on y 166: a music box with a little dancer."""
    d = R(14, 80, 152, 86, '#ff8fc0', rx=14, sw=6, extra=R(14, 118, 152, 12, GOLD, rx=0, sw=0, shade=False))
    d += R(4, 62, 172, 26, '#ffb3d5', rx=12, sw=5, shade=False)
    d += line(90, 62, 90, 40, w=5) + C(90, 22, 12, '#ffd9b8', sw=4, shade=False) + P('M70,48 Q90,30 110,48 L96,56 L84,56 Z', '#a57de0', sw=4, shade=False)
    d += R(150, 100, 30, 10, GOLD, rx=4, sw=3, shade=False) + C(178, 105, 8, GOLD, sw=3, shade=False)
    save(K + 'music_box', 180, 170, d)


def shield():
    """150 x 180: the crest on the wall."""
    d = P('M10,20 L140,20 L140,90 Q140,150 75,176 Q10,150 10,90 Z', '#4aa3df', sw=6, shade='#3a8ecb')
    d += P('M75,20 L140,20 L140,90 Q140,150 75,176 Z', W, sw=0, shade=False, )
    d += stroke_path('M10,20 L140,20 L140,90 Q140,150 75,176 Q10,150 10,90 Z', w=6)
    d += P(star_path(75, 90, 34, 15), GOLD, sw=5, shade=False)
    save(K + 'shield', 150, 180, d)


def castle_box():
    """The box 300 x 230 (back, front), its lid 330 x 70."""
    back = R(10, 40, 280, 190, '#8a5a34', rx=20, sw=6, shade=False)
    back += E(150, 44, 140, 20, '#5a3a22', sw=5, shade=False)
    save(K + 'box_back', 300, 230, back)
    bands = R(0, 120, 300, 16, GOLD, rx=0, sw=0, shade=False) + R(130, 40, 40, 190, GOLD, rx=0, sw=0, shade=False)
    front = P('M10,120 L290,120 L290,210 Q290,228 272,228 L28,228 Q10,228 10,210 Z', WOOD, sw=6, shade=WOOD_D, off=(-10, -8), extra=bands)
    front += P(star_path(150, 176, 24, 10), '#fff3a0', sw=4, shade=False)
    front += C(40, 150, 7, GOLD, sw=3, shade=False) + C(260, 150, 7, GOLD, sw=3, shade=False)
    save(K + 'box_front', 300, 230, front)
    lid = R(4, 10, 322, 56, '#c27f45', rx=22, sw=6, extra=R(145, 0, 40, 70, GOLD, rx=0, sw=0, shade=False))
    lid += R(140, 4, 50, 20, GOLD, rx=8, sw=4, shade=False)
    save(K + 'box_lid', 330, 70, lid)


# ---- the princess hall: pink walls, curtains, the genie lamp ----

def princess_hall_bg():
    out = interior('#ffe0ee', '#ffc9df', '#fff3e6', '#ffd9e8')
    for x in (380, 1540):
        out += arch_window(x - 110, 130, 220, 360, glass='#c9e9ff')
        out += P('M%d,100 Q%d,300 %d,560 L%d,560 Q%d,300 %d,100 Z' % (x - 170, x - 120, x - 150, x - 100, x - 90, x - 120), '#ff8fc0', sw=5, shade=False)
        out += P('M%d,100 Q%d,300 %d,560 L%d,560 Q%d,300 %d,100 Z' % (x + 170, x + 120, x + 150, x + 100, x + 90, x + 120), '#ff8fc0', sw=5, shade=False)
    out += line(960, 0, 960, 90, w=6)
    for dx in (-90, -30, 30, 90):
        out += line(960, 90, 960 + dx, 150, w=4) + P('M%d,150 Q%d,180 %d,196 Q%d,180 %d,150Z' % (960 + dx - 10, 960 + dx - 10, 960 + dx, 960 + dx + 10, 960 + dx + 10), '#c9e9ff', sw=3, shade=False)
    out += E(960, 96, 110, 24, GOLD, sw=5, shade=False)
    out += carpet(960, 800, 1080, 380, 700, col='#c77dff')
    save(K + 'princess_hall_bg', 1920, 1080, out)


def magic_lamp():
    """220 x 130 standing on y 126: a golden genie lamp."""
    d = P('M40,100 Q30,60 90,54 Q150,50 160,84 Q200,70 214,40 Q220,64 190,94 Q170,120 110,120 Q54,120 40,100Z', GOLD, sw=6, shade='#e0ae2e')
    d += stroke_path('M40,96 Q8,86 14,60 Q20,44 40,60', w=8) + stroke_path('M40,96 Q8,86 14,60 Q20,44 40,60', w=3, color=GOLD)
    d += P('M80,56 Q100,26 120,56 Z', GOLD, sw=5, shade=False) + C(100, 26, 8, RED, sw=3, shade=False)
    d += R(70, 116, 80, 12, '#e0ae2e', rx=6, sw=4, shade=False)
    save(K + 'magic_lamp', 220, 130, d)


def genie(name, skin, cloth):
    """220 x 320: a friendly genie rising from a swirl; its swirl tip at the bottom middle (y 316)."""
    d = P('M110,316 Q60,290 100,260 Q150,230 90,200 Q40,180 70,150 L150,150 Q190,190 140,220 Q100,240 150,270 Q170,300 110,316Z', lt(skin, 0.2), sw=5, shade=False)
    d += P('M56,150 Q60,90 110,86 Q160,90 164,150 Z', cloth, sw=6)
    d += stroke_path('M60,118 Q20,110 26,70', w=18) + stroke_path('M60,118 Q20,110 26,70', w=10, color=skin)
    d += stroke_path('M160,118 Q200,110 194,70', w=18) + stroke_path('M160,118 Q200,110 194,70', w=10, color=skin)
    d += C(110, 60, 40, skin, sw=6, shade=dk(skin, 0.15))
    d += el('circle', cx=96, cy=56, r=5, fill=O) + el('circle', cx=124, cy=56, r=5, fill=O) + stroke_path('M94,74 Q110,86 126,74', w=5)
    d += P('M72,40 Q110,-6 148,40 Q110,26 72,40Z', cloth, sw=5, shade=False) + C(110, 14, 8, GOLD, sw=3, shade=False)
    save(K + name, 220, 320, d)


def urn():
    """120 x 170 standing on y 166: a smoking incense urn."""
    d = P('M20,40 L100,40 Q110,110 80,150 L40,150 Q10,110 20,40Z', '#4aa3df', sw=6, shade='#3a8ecb')
    d += R(10, 28, 100, 20, GOLD, rx=8, sw=5, shade=False) + R(34, 148, 52, 18, GOLD, rx=6, sw=5, shade=False)
    d += P(star_path(60, 92, 18, 8), GOLD, sw=3, shade=False)
    save(K + 'urn', 120, 170, d)


def sofa(name, col):
    """360 x 230 around its seat point (the cushion top at y 122, just under the centre); ground at y 226."""
    d = R(30, 20, 300, 130, col, rx=40, sw=6, shade=dk(col, 0.15))
    d += R(40, 122, 280, 48, lt(col, 0.2), rx=20, sw=5, shade=False)
    d += R(0, 70, 70, 120, col, rx=30, sw=6) + R(290, 70, 70, 120, col, rx=30, sw=6)
    d += R(20, 168, 320, 30, dk(col, 0.1), rx=12, sw=5, shade=False)
    d += R(40, 196, 20, 30, GOLD, rx=6, sw=4, shade=False) + R(300, 196, 20, 30, GOLD, rx=6, sw=4, shade=False)
    save(K + name, 360, 230, d)


def bench(name, col=WOOD):
    """300 x 170 around its seat point (the seat top at y 90, just under the centre); ground at y 166."""
    d = R(20, 10, 260, 60, col, rx=14, sw=5, shade=dk(col, 0.12), extra=line(20, 40, 280, 40, w=3, color=dk(col, 0.2)))
    d += line(60, 70, 60, 92, w=8) + line(240, 70, 240, 92, w=8)
    d += R(10, 88, 280, 26, col, rx=10, sw=5, shade=False)
    d += R(30, 112, 20, 54, dk(col, 0.15), rx=6, sw=4, shade=False) + R(250, 112, 20, 54, dk(col, 0.15), rx=6, sw=4, shade=False)
    save(K + name, 300, 170, d)


def build():
    room_buttons()
    smoke_puff()
    torch()
    guard()
    chimney()
    gate_bg()
    courtyard_bg()
    water_tank()
    star_box()
    entrance_bg()
    portcullis()
    wheel()
    crocodile()
    main_room_bg()
    throne()
    music_box()
    shield()
    castle_box()
    princess_hall_bg()
    magic_lamp()
    genie('genie_blue', '#7fc8e8', '#a57de0')
    genie('genie_pink', '#ff9dcb', '#4aa3df')
    urn()
    sofa('sofa_pink', '#ff8fc0')
    bench('bench_wood')
    bench('bench_stone', STONE_D)
    rooms2()
    feast()


def rooms2():
    kitchen()
    servant_room()
    dining_hall()
    garden()
    garden_play()
    bedrooms()


# ---- the servants' room: fireplace, rocking horse, picture frame, radio, lantern ----

def servant_room():
    out = interior('#f6dcb4', '#e9c48f', '#e6d3b8', '#d6bf9e')
    out += arch_window(1240, 150, 200, 300, glass=SKY)
    for x in range(0, 1920, 160):
        out += line(x, 0, x, 60, w=0.1, color='none')
    out += R(0, 0, 1920, 50, WOOD, rx=0, sw=5, shade=False) + ''.join(R(x, 0, 40, 70, WOOD_D, rx=4, sw=4, shade=False) for x in range(100, 1920, 300))
    # the fireplace
    out += R(560, 380, 420, 420, '#c9847a', rx=10, sw=6, extra=bricks(560, 380, 420, 420, '#a86a60', step=50, rowh=34))
    out += R(530, 360, 480, 40, WOOD, rx=10, sw=6, shade=False)
    out += P(arch_path(640, 520, 260, 280), '#3b2a4a', sw=6, shade=False)
    out += R(660, 740, 220, 30, '#8d5b37', rx=10, sw=4, shade=False) + line(680, 752, 860, 752, w=4, color='#6b4a2a')
    out += R(740, 60, 60, 300, '#c9847a', rx=0, sw=6, shade=False, extra=bricks(740, 60, 60, 300, '#a86a60', step=30, rowh=30))
    out += carpet(960, 800, 1080, 700, 900, col='#5cbf6a')
    save(K + 'servant_room_bg', 1920, 1080, out)
    h = '#f28b8b'
    d = stroke_path('M20,230 Q150,300 280,230', w=20) + stroke_path('M20,230 Q150,300 280,230', w=10, color=WOOD)
    d += line(90, 150, 70, 250, w=14) + line(90, 150, 70, 250, w=6, color=WOOD_D) + line(210, 150, 230, 250, w=14) + line(210, 150, 230, 250, w=6, color=WOOD_D)
    d += E(150, 140, 100, 46, W, sw=6, shade='#eadfd4')
    d += P('M230,120 Q250,40 270,30 Q300,40 290,80 Q280,110 250,130 Z', W, sw=6, shade='#eadfd4')
    d += P('M240,40 Q220,60 220,100 L236,96 Q232,64 252,48Z', h, sw=4, shade=False) + C(276, 54, 5, O, sw=0, shade=False)
    d += P('M52,130 Q20,150 24,190 Q44,170 60,150Z', h, sw=4, shade=False)
    d += R(120, 104, 70, 24, RED, rx=10, sw=4, shade=False)
    save(K + 'castle_horse', 300, 300, d)
    fr = R(6, 6, 188, 148, GOLD, rx=14, sw=6) + R(26, 26, 148, 108, SKY, rx=6, sw=4, shade=False)
    fr += C(70, 70, 16, '#ffd84a', sw=4, shade=False) + P('M26,134 L80,84 L120,120 L150,96 L174,120 L174,134Z', GRASS, sw=4, shade=False)
    save(K + 'picture_frame', 200, 160, line(100, -20, 100, 6, w=4) + fr, y0=0)
    rd = R(10, 40, 200, 120, '#a57de0', rx=24, sw=6) + C(64, 100, 34, '#e7dcf5', sw=5, shade=False) + ''.join(line(64 + dx, 72, 64 + dx, 128, w=3, color='#a57de0') for dx in (-16, 0, 16))
    rd += R(120, 70, 70, 30, '#ffe98a', rx=8, sw=4, shade=False) + C(140, 128, 10, GOLD, sw=4, shade=False) + C(172, 128, 10, GOLD, sw=4, shade=False)
    rd += line(160, 40, 196, 4, w=5) + C(196, 4, 5, RED, sw=3, shade=False)
    save(K + 'castle_radio', 220, 170, rd, y0=-6)
    ln = line(60, 0, 60, 30, w=5) + P('M30,30 L90,30 L80,50 L40,50Z', '#9ea9bb', sw=5, shade=False) + R(34, 50, 52, 90, '#fff3c4', rx=10, sw=5, shade=False, extra=''.join(line(x, 50, x, 140, w=4, color='#9ea9bb') for x in (47, 60, 73)))
    ln += R(28, 136, 64, 16, '#9ea9bb', rx=6, sw=4, shade=False)
    save(K + 'castle_lantern', 120, 160, ln)
    chair('castle_stool', WOOD)


def chair(name, col, back=True):
    """180 x 300 around its seat point like the kitchen chair: the cushion spans y 160..192."""
    d = ''
    if back:
        d += R(30, 20, 120, 150, col, rx=24, sw=6, shade=dk(col, 0.15), extra=R(58, 48, 64, 80, lt(col, 0.25), rx=14, sw=0, shade=False))
    d += R(14, 160, 152, 34, dk(col, 0.1), rx=14, sw=5, shade=False)
    d += R(24, 192, 20, 104, col, rx=6, sw=5, shade=False) + R(136, 192, 20, 104, col, rx=6, sw=5, shade=False)
    d += line(36, 250, 144, 250, w=8)
    save(K + name, 180, 300, d)


# ---- the dining hall: long table, the warrior statue, two suits of armour, crystal lamps ----

def dining_hall():
    out = interior('#dfe8f5', '#c8d6ea', '#f2e6d6', '#e0cdb4')
    out += arch_window(880, 120, 160, 280, glass='#ffe98a')
    out += banner(560, 120, col='#4aa3df', h=240) + banner(1360, 120, col=RED, h=240)
    out += R(300, 640, 1320, 50, '#fdfaf3', rx=20, sw=6, shade=False) + R(320, 686, 1280, 40, '#e85a6a', rx=8, sw=5, shade=False)
    out += R(360, 720, 30, 80, WOOD_D, rx=6, sw=5, shade=False) + R(1530, 720, 30, 80, WOOD_D, rx=6, sw=5, shade=False)
    for x in (520, 760, 1160, 1400):
        out += E(x, 634, 52, 14, W, sw=4, shade=False) + C(x, 626, 22, '#f7883f', sw=4, shade=False)
    out += R(930, 560, 60, 80, GOLD, rx=10, sw=5, shade=False) + P('M920,560 Q960,500 1000,560Z', '#ff9a3d', sw=4, shade=False)
    save(K + 'dining_hall_bg', 1920, 1080, out)
    armour = '#c0c8d8'
    body = R(60, 120, 100, 150, armour, rx=30, sw=6, shade='#a8b2c6') + R(40, 260, 50, 100, armour, rx=16, sw=5) + R(130, 260, 50, 100, armour, rx=16, sw=5)
    body += C(110, 78, 48, armour, sw=6, shade='#a8b2c6') + R(80, 66, 60, 16, '#3b2a4a', rx=6, sw=0, shade=False) + P('M100,30 Q110,-4 130,6 Q120,20 118,34Z', RED, sw=4, shade=False)
    body += R(30, 350, 80, 20, '#9ea9bb', rx=8, sw=4, shade=False) + R(110, 350, 80, 20, '#9ea9bb', rx=8, sw=4, shade=False)
    save(K + 'warrior_body', 220, 380, body)
    save(K + 'warrior_arm', 60, 160, R(10, 0, 40, 150, armour, rx=18, sw=5, shade='#a8b2c6') + C(30, 146, 20, '#9ea9bb', sw=5, shade=False))
    sword = R(24, 0, 22, 220, '#e7ecf5', rx=8, sw=5, shade=False) + R(0, 210, 70, 18, GOLD, rx=8, sw=5, shade=False) + R(26, 226, 18, 50, WOOD, rx=6, sw=4, shade=False)
    save(K + 'castle_sword', 70, 280, sword)
    suit = R(50, 100, 80, 120, '#c0c8d8', rx=28, sw=6, shade='#a8b2c6') + C(90, 64, 40, '#c0c8d8', sw=6, shade='#a8b2c6')
    suit += R(64, 54, 52, 12, '#3b2a4a', rx=4, sw=0, shade=False) + R(56, 216, 28, 80, '#c0c8d8', rx=10, sw=5) + R(96, 216, 28, 80, '#c0c8d8', rx=10, sw=5)
    suit += R(20, 110, 30, 90, '#c0c8d8', rx=12, sw=5) + R(130, 110, 30, 90, '#c0c8d8', rx=12, sw=5) + R(40, 292, 100, 12, '#9ea9bb', rx=6, sw=4, shade=False)
    save(K + 'castle_armour', 180, 310, suit)
    cl = line(70, 0, 70, 40, w=5) + E(70, 48, 56, 14, GOLD, sw=5, shade=False)
    for dx in (-40, -20, 0, 20, 40):
        cl += P('M%d,58 Q%d,88 %d,104 Q%d,88 %d,58Z' % (70 + dx - 8, 70 + dx - 8, 70 + dx, 70 + dx + 8, 70 + dx + 8), '#c9e9ff', sw=3, shade=False)
    save(K + 'castle_crystal_lamp', 140, 110, cl)
    save(K + 'castle_lamp_glow', 260, 260, el('circle', cx=130, cy=130, r=126, fill='#fff3a0', opacity='0.55') + el('circle', cx=130, cy=130, r=80, fill='#fffbe0', opacity='0.7'))
    chair('castle_dining_chair', RED)


# ---- the castle garden: lamps, crystal lamps, stars, pond, the seeding game ----

def garden():
    out = sky(640)
    out += hills(500)
    out += tower(1640, 240, 200, 640) + wall(1380, 330, 160, 310) + crenels(1380, 330, 160)
    for x in range(-40, 1400, 130):
        out += C(x, 600, 70, '#5aae4b', sw=5, shade='#4d9b40')
    out += el('rect', x=0, y=620, width=1920, height=460, fill=GRASS) + line(0, 620, 1920, 620, w=6)
    out += E(1280, 730, 200, 60, WATER, sw=6, shade=False) + stroke_path('M1180,724 q20,-10 40,0 q20,10 40,0 M1300,744 q20,-10 40,0 q20,10 40,0', w=4, color=W, opacity='0.7')
    out += P('M560,800 L700,640 L840,640 L980,800Z', '#e9d6b4', sw=5, shade=False)
    for x in range(40, 1300, 120):
        out += flower(x, 690 + (x % 3) * 10, [RED, GOLD, '#ff9dcb', W][x % 4])
    save(K + 'castle_garden_bg', 1920, 1080, out)
    post = R(30, 40, 20, 250, '#6b4a8a', rx=6, sw=5, shade=False) + R(10, 286, 60, 16, '#6b4a8a', rx=6, sw=4, shade=False)
    post += P('M12,40 L68,40 L58,0 L22,0Z', '#ffe98a', sw=5, shade=False) + R(8, 36, 64, 10, '#6b4a8a', rx=4, sw=4, shade=False)
    save(K + 'garden_lamp', 80, 300, post)
    save(K + 'garden_star', 120, 120, P(star_path(60, 60, 56, 24), GOLD, sw=6, shade='#e0ae2e'))
    patch = E(80, 40, 76, 26, '#8d5b37', sw=5, shade='#6b4a2a') + ''.join(el('circle', cx=x, cy=y, r=4, fill='#6b4a2a') for x, y in ((50, 36), (90, 44), (110, 32), (70, 48)))
    save(K + 'plant_patch', 160, 80, patch)
    for name, col in (('tulip', RED), ('sunflower', GOLD), ('rose', '#ff9dcb')):
        pl = line(60, 70, 60, 200, w=8, color='#3f9a4a') + el('ellipse', cx=80, cy=150, rx=24, ry=10, fill='#5bb84e', stroke=O, stroke_width=4) + el('ellipse', cx=40, cy=120, rx=24, ry=10, fill='#5bb84e', stroke=O, stroke_width=4)
        if name == 'sunflower':
            for k in range(12):
                a = math.radians(k * 30)
                pl += el('ellipse', cx=f(round(60 + math.cos(a) * 32, 1)), cy=f(round(60 + math.sin(a) * 32, 1)), rx=14, ry=14, fill=col, stroke=O, stroke_width=3)
            pl += C(60, 60, 24, '#8d5b37', sw=4, shade=False)
        elif name == 'tulip':
            pl += P('M30,36 Q30,80 60,80 Q90,80 90,36 L75,52 L60,30 L45,52Z', col, sw=5)
        else:
            pl += C(60, 56, 32, col, sw=5) + stroke_path('M44,56 Q60,36 76,56 Q60,72 50,58', w=4)
        save(K + 'plant_' + name, 120, 200, pl)
        bag = R(10, 20, 100, 120, '#f3d39b', rx=14, sw=5) + R(30, 4, 60, 24, '#dcb577', rx=8, sw=4, shade=False)
        bag += '<g transform="translate(30 50) scale(0.5)">' + (P(star_path(60, 60, 40, 18), col, sw=6, shade=False)) + '</g>'
        save(K + 'seeds_' + name, 120, 150, bag)
    can = P('M30,50 L130,50 L120,150 L40,150Z', '#4aa3df', sw=6, shade='#3a8ecb') + stroke_path('M130,70 Q170,60 190,20', w=18) + stroke_path('M130,70 Q170,60 190,20', w=10, color='#4aa3df')
    can += E(192, 18, 16, 8, '#9ea9bb', sw=4, shade=False) + stroke_path('M40,50 Q80,0 120,50', w=8)
    save(K + 'castle_watering_can', 210, 160, can)
    pot = P('M14,30 L126,30 L110,116 L30,116 Z', '#e07a5f', sw=6, shade='#c8654c') + R(4, 18, 132, 26, '#f0906f', rx=10, sw=5, shade=False) + E(70, 24, 56, 8, '#6b4a2a', sw=0, shade=False)
    save(K + 'flower_pot', 140, 120, pot)
    bf = E(38, 40, 32, 26, '#ff9dcb', sw=5, shade='#f07fb5') + E(82, 40, 32, 26, '#ff9dcb', sw=5, shade='#f07fb5')
    bf += E(40, 76, 22, 16, '#c77dff', sw=4, shade=False) + E(80, 76, 22, 16, '#c77dff', sw=4, shade=False)
    bf += E(60, 58, 8, 30, '#3b2a4a', sw=0, shade=False) + stroke_path('M56,30 Q48,12 40,8 M64,30 Q72,12 80,8', w=4)
    bf += C(38, 40, 8, W, sw=3, shade=False) + C(82, 40, 8, W, sw=3, shade=False)
    save(K + 'butterfly', 120, 100, bf)
    stake = R(52, 40, 16, 100, WOOD_D, rx=4, sw=4, shade=False) + R(20, 10, 80, 50, '#fdf3e6', rx=8, sw=4, shade=False)
    save(K + 'seed_stake', 120, 150, stake)


# ---- the flower bed, the pond, the sand corner and the bees ----

def garden_play():
    for name, col in (('red', RED), ('pink', '#ff9dcb'), ('gold', GOLD)):
        bud = line(50, 60, 50, 160, w=8, color='#3f9a4a') + el('ellipse', cx=68, cy=120, rx=20, ry=9, fill='#5bb84e', stroke=O, stroke_width=4)
        bud += E(50, 56, 14, 20, col, sw=4, shade=False)
        save(K + 'bed_bud_' + name, 100, 160, bud)
        bloom = line(50, 60, 50, 160, w=8, color='#3f9a4a') + el('ellipse', cx=68, cy=120, rx=20, ry=9, fill='#5bb84e', stroke=O, stroke_width=4)
        for k in range(6):
            a = math.radians(k * 60)
            bloom += C(f(round(50 + math.cos(a) * 24, 1)), f(round(46 + math.sin(a) * 24, 1)), 16, col, sw=4, shade=False)
        bloom += C(50, 46, 14, GOLD if col != GOLD else '#8d5b37', sw=4, shade=False)
        save(K + 'bed_bloom_' + name, 100, 160, bloom)
    stem = line(50, 90, 50, 160, w=8, color='#3f9a4a') + el('ellipse', cx=66, cy=130, rx=18, ry=8, fill='#5bb84e', stroke=O, stroke_width=4)
    save(K + 'bed_stem', 100, 160, stem)
    packet = R(10, 10, 80, 100, '#fff1a8', rx=10, sw=5) + C(50, 56, 22, '#ff9dcb', sw=4, shade=False) + C(50, 56, 9, GOLD, sw=3, shade=False)
    packet += R(10, 10, 80, 18, '#8fd46a', rx=8, sw=4, shade=False)
    save(K + 'seed_packet', 100, 120, packet)
    tree = R(70, 150, 40, 150, WOOD_D, rx=10, sw=5, shade=False) + C(90, 100, 80, '#5aae4b', sw=6, shade='#4d9b40')
    tree += C(60, 80, 12, RED, sw=3, shade=False) + C(120, 110, 12, RED, sw=3, shade=False) + C(95, 60, 12, RED, sw=3, shade=False)
    save(K + 'garden_tree', 180, 300, tree)
    rod = stroke_path('M20,300 Q60,120 230,20', w=12, color=WOOD_D) + C(40, 250, 16, '#9ea9bb', sw=4, shade=False)
    save(K + 'fishing_rod', 240, 310, rod)
    for name, col in (('orange', '#ff9f43'), ('blue', '#4aa3df'), ('pink', '#ff9dcb')):
        fish = E(52, 40, 42, 26, col, sw=5) + P('M92,40 L118,20 L118,60Z', col, sw=5, shade=False) + C(30, 34, 6, W, sw=3, shade=False)
        fish += stroke_path('M46,28 Q56,40 46,52', w=4)
        save(K + 'fish_' + name, 120, 80, fish)
    save(K + 'fish_line', 20, 200, line(10, 0, 10, 200, w=3, color='#3b2a4a'))
    # Buckets in two layers: the back (handle, the dark inside) and the front that hides what is in it.
    for name, col, shade in (('fish_bucket', '#4aa3df', '#3a8ecb'), ('sand_bucket', RED, '#c8454f')):
        save(K + name + '_back', 140, 160, stroke_path('M18,44 Q70,-20 122,44', w=6) + E(70, 40, 56, 12, '#3b2a4a', sw=5, shade=False))
        save(K + name, 140, 160, P('M14,40 Q70,56 126,40 L112,150 L28,150Z', col, sw=6, shade=shade))
    save(K + 'sand_fill', 110, 220, P('M8,60 Q20,8 55,6 Q90,8 102,60Z', '#f3d39b', sw=5, shade=False) + C(40, 36, 4, '#d9a860', sw=0, shade=False) + C(70, 30, 4, '#d9a860', sw=0, shade=False))
    pond = E(200, 60, 196, 56, WATER, sw=6, shade='#5fc0e6') + stroke_path('M90,50 q20,-10 40,0 q20,10 40,0 M230,70 q20,-10 40,0 q20,10 40,0', w=4, color=W, opacity='0.7')
    save(K + 'pond', 400, 120, pond)
    pile = P('M10,120 Q60,10 150,20 Q240,10 290,120Z', '#f3d39b', sw=6, shade='#e0bd7c') + ''.join(C(x, y, 4, '#d9a860', sw=0, shade=False) for x, y in ((80, 80), (140, 60), (200, 90), (120, 100)))
    save(K + 'sand_pile', 300, 130, pile)
    spoon = R(70, 60, 14, 110, GOLD, rx=6, sw=4, shade=False) + E(77, 40, 40, 30, GOLD, sw=5, shade='#e0ae2e')
    save(K + 'sand_spoon', 160, 180, spoon)
    save(K + 'spoon_sand', 70, 40, E(35, 20, 32, 16, '#e0bd7c', sw=3, shade=False))
    for k, r in enumerate((16, 28, 40)):
        sp = ''.join(C(f(round(60 + math.cos(math.radians(a)) * r, 1)), f(round(50 + math.sin(math.radians(a)) * r * 0.6, 1)), 8 - k * 2, W, sw=3, shade=False) for a in range(0, 360, 45))
        save(K + 'splash_' + str(k), 120, 100, sp)
    bee = E(40, 34, 26, 18, GOLD, sw=5, shade=False) + line(34, 18, 34, 50, w=6, color='#3b2a4a') + line(48, 18, 48, 50, w=6, color='#3b2a4a')
    bee += E(30, 12, 12, 10, '#ffffff', sw=3, shade=False) + E(48, 10, 12, 10, '#ffffff', sw=3, shade=False) + C(16, 32, 4, '#3b2a4a', sw=0, shade=False)
    save(K + 'bee', 80, 60, bee)
    net = R(96, 120, 14, 160, WOOD_D, rx=6, sw=4, shade=False) + C(103, 70, 62, '#ffffffaa', sw=6, shade=False)
    net += stroke_path('M60,40 L146,100 M60,100 L146,40 M41,70 L165,70 M103,8 L103,132', w=2, color='#9ea9bb')
    save(K + 'bee_net', 206, 290, net)
    # The courtyard's flower shelf: seeds of three colours, the holes they are dropped on, the pots that appear.
    for name, col in (('white', W), ('pink', '#ff9dcb'), ('red', RED)):
        save(K + 'seed_' + name, 60, 60, E(30, 30, 22, 16, col, sw=5) + E(24, 26, 6, 4, W, sw=0, shade=False))
    white = line(50, 60, 50, 160, w=8, color='#3f9a4a')
    for k in range(8):
        a = math.radians(k * 45)
        white += E(f(round(50 + math.cos(a) * 24, 1)), f(round(46 + math.sin(a) * 24, 1)), 12, 12, W, sw=4, shade=False)
    white += C(50, 46, 12, GOLD, sw=4, shade=False)
    save(K + 'bed_bloom_white', 100, 160, white)
    save(K + 'castle_shelf', 700, 40, R(0, 6, 700, 26, WOOD, rx=8, sw=5, shade=WOOD_D))
    save(K + 'shelf_hole', 110, 40, E(55, 22, 50, 14, '#8d5b37', sw=5, shade='#6b4a2a'))
    save(K + 'small_can', 150, 110, P('M20,30 L90,30 L84,100 L26,100Z', '#c77dff', sw=6, shade='#a95fe6') + stroke_path('M90,44 Q120,40 136,12', w=14) + stroke_path('M90,44 Q120,40 136,12', w=7, color='#c77dff') + stroke_path('M26,30 Q55,0 84,30', w=6))
    save(K + 'beehive', 160, 170, E(80, 90, 70, 74, GOLD, sw=6, shade='#e0ae2e') + stroke_path('M20,70 L140,70 M14,100 L146,100 M24,130 L136,130', w=4) + E(80, 120, 16, 14, '#3b2a4a', sw=0, shade=False))


# ---- the bedrooms: wardrobe, beds, lamps, drawers, Santa, necklaces, paper plane ----

def bedrooms():
    for name, wallc, brick, fa, fb in (('royal_bedroom_bg', '#f3e1ff', '#e4ccf7', '#fff3e6', '#f1dcf7'), ('king_bedroom_bg', '#fde7c8', '#f5d3a3', '#f2e6d6', '#e0cdb4')):
        out = interior(wallc, brick, fa, fb)
        out += arch_window(840, 120, 240, 300, glass=SKY)
        out += P('M800,90 Q840,300 820,460 L870,460 Q880,300 860,90 Z', '#c77dff' if 'royal' in name else RED, sw=5, shade=False)
        out += P('M1120,90 Q1080,300 1100,460 L1050,460 Q1040,300 1060,90 Z', '#c77dff' if 'royal' in name else RED, sw=5, shade=False)
        out += carpet(960, 800, 1080, 600, 900, col='#ff8fc0' if 'royal' in name else '#4aa3df')
        save(K + name, 1920, 1080, out)
    wood = '#c98a4e'
    wr = R(0, 0, 520, 560, wood, rx=26, sw=6, shade=False) + R(40, 50, 440, 420, '#fdf3e6', rx=10, sw=5, shade=False)
    wr += line(60, 90, 460, 90, w=10, color='#9ea9bb') + P('M-10,0 Q260,-60 530,0 Z', wood, sw=6, shade=False) + R(20, 480, 480, 60, '#b87a42', rx=10, sw=5, shade=False)
    save(K + 'castle_wardrobe', 520, 600, wr, y0=-40)
    door = R(4, 4, 208, 412, '#d99a5b', rx=16, sw=6, shade='#c98a4e', extra=R(30, 40, 156, 140, '#e9b57a', rx=12, sw=4, shade=False) + R(30, 230, 156, 150, '#e9b57a', rx=12, sw=4, shade=False))
    save(K + 'wardrobe_door', 216, 420, door + C(190, 210, 10, GOLD, sw=4, shade=False))
    save(K + 'castle_hanger', 140, 60, stroke_path('M70,20 Q70,4 84,6 Q94,10 86,20 M70,20 L10,50 L130,50 Z', w=6, color='#9ea9bb'))
    for name, col in (('royal_bed', '#c77dff'), ('king_bed', RED)):
        b = R(10, 20, 60, 260, GOLD, rx=20, sw=6, shade=False) + R(490, 80, 60, 200, GOLD, rx=20, sw=6, shade=False)
        b += R(40, 130, 480, 110, W, rx=30, sw=6, shade=False) + R(40, 160, 480, 90, col, rx=26, sw=6, shade=dk(col, 0.15))
        b += R(60, 100, 130, 60, '#fdfaf3', rx=26, sw=5, shade=False) + R(30, 236, 500, 30, WOOD, rx=10, sw=5, shade=False)
        b += R(40, 262, 24, 36, WOOD_D, rx=6, sw=4, shade=False) + R(496, 262, 24, 36, WOOD_D, rx=6, sw=4, shade=False)
        save(K + name, 560, 300, b)
    st = R(10, 30, 160, 130, '#e9b57a', rx=14, sw=6) + R(20, 10, 140, 26, '#d99a5b', rx=10, sw=5, shade=False) + R(30, 70, 120, 40, '#d99a5b', rx=8, sw=4, shade=False) + C(90, 90, 7, GOLD, sw=3, shade=False)
    st += R(26, 156, 18, 30, '#b87a42', rx=6, sw=4, shade=False) + R(136, 156, 18, 30, '#b87a42', rx=6, sw=4, shade=False)
    save(K + 'bedside_table', 180, 190, st)
    dr = R(10, 10, 140, 60, '#d99a5b', rx=10, sw=5) + R(24, 20, 112, 36, '#7a4e2a', rx=6, sw=0, shade=False) + C(50, 34, 10, '#ff8fc0', sw=3, shade=False) + P(star_path(100, 36, 14, 6), GOLD, sw=3, shade=False)
    save(K + 'drawer_open', 160, 80, dr)
    lamp = R(50, 110, 20, 80, GOLD, rx=6, sw=4, shade=False) + R(26, 186, 68, 16, GOLD, rx=8, sw=4, shade=False) + P('M20,110 L100,110 L84,40 L36,40Z', '#ffd0e6', sw=5, shade='#f5b3d2')
    save(K + 'castle_table_lamp', 120, 210, lamp)
    save(K + 'castle_lamp_off', 120, 210, P('M20,110 L100,110 L84,40 L36,40Z', '#b8a8c8', sw=5, shade=False))
    santa = R(40, 100, 100, 120, RED, rx=40, sw=6, extra=R(40, 170, 100, 16, '#3b2a4a', rx=0, sw=0, shade=False)) + C(90, 70, 36, '#ffd9b8', sw=5, shade=False)
    santa += P('M54,66 Q90,140 126,66 Q90,90 54,66Z', W, sw=4, shade=False) + P('M54,50 Q90,0 130,40 L140,60 Q100,40 54,50Z', RED, sw=5, shade=False) + C(142, 60, 10, W, sw=4, shade=False)
    santa += el('circle', cx=80, cy=64, r=4, fill=O) + el('circle', cx=100, cy=64, r=4, fill=O)
    santa += R(50, 214, 30, 20, '#3b2a4a', rx=8, sw=3, shade=False) + R(100, 214, 30, 20, '#3b2a4a', rx=8, sw=3, shade=False)
    save(K + 'castle_santa', 180, 240, santa)
    save(K + 'castle_santa_arm', 40, 100, R(8, 0, 24, 90, RED, rx=12, sw=5) + C(20, 90, 12, '#ffd9b8', sw=4, shade=False))
    save(K + 'castle_bell', 80, 90, P('M14,70 Q14,20 40,16 Q66,20 66,70 Z', GOLD, sw=5, shade='#e0ae2e') + R(6, 66, 68, 12, GOLD, rx=6, sw=4, shade=False) + C(40, 84, 7, '#e0ae2e', sw=3, shade=False) + C(40, 12, 6, GOLD, sw=3, shade=False))
    bust = P('M30,220 Q30,150 70,130 Q60,100 60,70 Q60,20 100,20 Q140,20 140,70 Q140,100 130,130 Q170,150 170,220 Z', '#7a4e9a', sw=6, shade='#66407f')
    bust += R(40, 216, 120, 20, GOLD, rx=8, sw=5, shade=False)
    save(K + 'necklace_stand', 200, 240, bust)
    for name, col in (('necklace_pearl', W), ('necklace_ruby', RED), ('necklace_star', GOLD)):
        n = stroke_path('M10,10 Q70,90 130,10', w=8, color=O) + stroke_path('M10,10 Q70,90 130,10', w=4, color=GOLD)
        for k in range(1, 8):
            t = k / 8
            x = (1 - t) ** 2 * 10 + 2 * (1 - t) * t * 70 + t ** 2 * 130
            y = (1 - t) ** 2 * 10 + 2 * (1 - t) * t * 90 + t ** 2 * 10
            n += el('circle', cx=f(round(x, 1)), cy=f(round(y, 1)), r=7, fill=col, stroke=O, stroke_width=3)
        n += P(star_path(70, 70, 18, 8), col, sw=4, shade=False) if name == 'necklace_star' else C(70, 64, 13, col, sw=4, shade=False)
        save(K + name, 140, 100, n)
    box = R(10, 40, 220, 120, '#a57de0', rx=18, sw=6, extra=R(10, 90, 220, 12, GOLD, rx=0, sw=0, shade=False)) + R(0, 24, 240, 30, '#c9a8f0', rx=12, sw=5, shade=False)
    save(K + 'jewel_box', 240, 170, box)
    tray = R(6, 6, 168, 348, '#7a4e9a', rx=24, sw=6, shade=False) + R(20, 20, 140, 320, '#a57de0', rx=16, sw=4, shade=False) + ''.join(line(30, y, 150, y, w=4, color='#8a5eb0') for y in (130, 240))
    save(K + 'jewel_tray', 180, 360, tray)
    plane = P('M4,40 L150,6 L110,70 Z', W, sw=5, shade='#e3e8f2') + P('M150,6 L70,52 L84,82Z', '#dfe6f2', sw=5, shade=False)
    save(K + 'castle_plane', 160, 90, plane)


# ---- the castle kitchen: stove, wall lamps, candle, baking table, oven ----

def kitchen():
    out = interior('#f3e3cf', '#e3cbb0', '#e6d3b8', '#d6bf9e')
    out += R(0, 0, 1920, 50, WOOD, rx=0, sw=5, shade=False)
    # the stove: a brick hearth with a copper pot
    out += R(-20, 380, 520, 420, '#c9847a', rx=12, sw=6, extra=bricks(-20, 380, 520, 420, '#a86a60', step=50, rowh=34))
    out += P(arch_path(60, 520, 340, 280), '#3b2a4a', sw=6, shade=False) + R(80, 740, 300, 30, '#8d5b37', rx=10, sw=4, shade=False)
    out += R(180, 60, 100, 320, '#c9847a', rx=0, sw=6, shade=False, extra=bricks(180, 60, 100, 320, '#a86a60', step=30, rowh=30))
    out += E(230, 600, 110, 60, '#e08a4a', sw=6, shade='#c8733a') + R(120, 560, 220, 30, '#f0a060', rx=14, sw=5, shade=False)
    # shelves with jars and plates
    for y in (220, 380):
        out += R(1160, y, 420, 22, WOOD, rx=8, sw=5, shade=False)
    for i, x in enumerate(range(1190, 1560, 80)):
        out += R(x, 160, 50, 60, ['#ff9dcb', '#7fc8e8', GOLD, '#5cbf6a', '#f7883f'][i % 5], rx=12, sw=4, shade=False)
        out += C(x + 25, 350, 28, W, sw=4, shade=False)
    out += arch_window(1660, 150, 160, 260, glass=SKY)
    # the long table where the baking happens
    out += R(700, 600, 620, 40, WOOD, rx=12, sw=6, shade=False) + R(730, 636, 30, 164, WOOD_D, rx=6, sw=5, shade=False) + R(1260, 636, 30, 164, WOOD_D, rx=6, sw=5, shade=False)
    save(K + 'castle_kitchen_bg', 1920, 1080, out)
    oven = R(10, 10, 300, 320, '#9ea9bb', rx=24, sw=6, shade='#8a95a8') + R(30, 30, 260, 40, '#c0c8d8', rx=10, sw=4, shade=False)
    oven += ''.join(C(x, 50, 10, RED, sw=3, shade=False) for x in (70, 120, 170)) + R(20, 322, 40, 20, '#6b4a8a', rx=6, sw=4, shade=False) + R(260, 322, 40, 20, '#6b4a8a', rx=6, sw=4, shade=False)
    oven += R(40, 90, 240, 210, '#3b2a4a', rx=14, sw=5, shade=False)
    save(K + 'oven_body', 320, 350, oven)
    save(K + 'oven_light', 240, 210, R(0, 0, 240, 210, '#ffcf6a', rx=14, sw=0, shade=False, extra=el('circle', cx=120, cy=60, r=50, fill='#fff3b0', opacity='0.8')))
    door = R(4, 4, 252, 222, '#c0c8d8', rx=16, sw=6, shade=False) + R(34, 40, 192, 140, '#ffe9a8', rx=12, sw=5, shade=False, extra=el('rect', x=34, y=40, width=80, height=140, fill=W, opacity='0.35')) + R(60, 12, 140, 18, '#6b4a8a', rx=8, sw=4, shade=False)
    save(K + 'oven_door_closed', 260, 230, door)
    save(K + 'oven_door_open', 260, 80, R(4, 4, 252, 70, '#c0c8d8', rx=14, sw=6, shade=False) + R(60, 50, 140, 18, '#6b4a8a', rx=8, sw=4, shade=False))
    save(K + 'oven_hint', 140, 140, C(70, 70, 62, W, sw=6, shade=False) + P('M70,28 L70,92 M46,70 L70,96 L94,70', 'none', sw=0, shade=False) + stroke_path('M70,28 L70,92 M46,70 L70,96 L94,70', w=12, color='#f7883f'))
    save(K + 'lantern_dark', 120, 160, R(34, 50, 52, 90, '#8d86a0', rx=10, sw=5, shade=False))
    cd = R(30, 60, 40, 100, '#fff4de', rx=10, sw=5, shade=False) + E(50, 160, 44, 12, GOLD, sw=5, shade=False) + line(50, 60, 50, 44, w=4)
    save(K + 'castle_candle', 100, 180, cd)


# ---- the dining hall's feast plate (bitten where it is pressed) and the kitchen's bin ----

def feast():
    save(K + 'feast_plate', 280, 60, E(140, 30, 134, 24, W, sw=6, shade='#dfe6f0') + E(140, 26, 96, 12, '#f1f5fa', sw=3, shade=False))
    # a round berry pie, its crust in a ring of scallops
    pie = E(80, 74, 74, 26, '#e8a25a', sw=6, shade='#c97f3c') + R(8, 40, 144, 36, '#f0b46a', rx=18, sw=6, shade='#d08f48')
    pie += E(80, 40, 72, 24, '#f6c27c', sw=6, shade=False)
    for dx in (-48, -24, 0, 24, 48):
        pie += C(80 + dx, 36 + abs(dx) / 6, 9, '#c2457a', sw=3, shade=False)
    pie += line(40, 48, 120, 48, w=4, color='#d08f48')
    save(K + 'feast_pie', 160, 104, pie)
    # a roast drumstick with its bone
    leg = tube(78, 30, 100, 18, 14, '#fff4de', sw=4, shade=False) + C(104, 12, 9, '#fff4de', sw=4, shade=False) + C(110, 22, 9, '#fff4de', sw=4, shade=False)
    leg += P('M10,60 Q6,28 40,22 Q70,18 82,34 Q92,58 64,70 Q30,82 10,60Z', '#c9743a', sw=6, shade='#a85c2a')
    leg += E(40, 40, 16, 7, '#e59a5c', sw=0, shade=False)
    save(K + 'feast_leg', 120, 84, leg)
    # the kitchen's slop tub: a wooden tub with iron hoops, open at the top
    tub = P('M14,40 L136,40 L122,176 Q75,186 28,176 Z', WOOD, sw=6, shade=WOOD_D)
    for x in (48, 75, 102):
        tub += line(x, 50, x - (x - 75) * 0.12, 172, w=3, color=WOOD_D)
    tub += R(16, 70, 118, 14, '#8d86a0', rx=6, sw=4, shade=False) + R(22, 140, 106, 14, '#8d86a0', rx=6, sw=4, shade=False)
    tub += E(75, 40, 64, 16, '#6b4a2a', sw=6, shade=False) + E(75, 44, 52, 9, '#4a3220', sw=0, shade=False)
    save(K + 'kitchen_tub', 150, 190, tub)
