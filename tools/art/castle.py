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


def rooms2():
    """The other halls, the bedrooms, the garden and the kitchen (added below)."""
    pass
