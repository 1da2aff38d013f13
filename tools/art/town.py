"""The town: the street with its six shop fronts and props, and the shops' insides, machines and toys.

Sprites are drawn around their centre unless a docstring says otherwise. The street's background is the
sky alone; the shop fronts are their own layer, so the ferris wheel can turn behind the roofs.
"""
import math
from common import *

T = 'town/'
SKY = '#aee4f7'
RED = '#f2615b'
YEL = '#f5d142'
BLUE = '#6cb8f0'
GREEN = '#6cc35a'
PINK = '#ff9dcb'
PURP = '#a57de0'
ORNG = '#f7883f'
CREAM = '#fff4de'
WHITE = '#fdfaf3'
WOOD = '#e9a865'
GREY = '#9ea9bb'
TEAL = '#4fc3b0'


def cloud(cx, cy, s=1.0):
    out = ''
    for dx, dy, r in ((-50, 10, 34), (0, -12, 46), (52, 6, 36), (10, 18, 34)):
        out += el('circle', cx=f(cx + dx * s), cy=f(cy + dy * s), r=f(r * s), fill='#ffffff')
    return out


def sheen(x, y, w, h):
    return el('rect', x=x, y=y, width=w, height=h, rx=min(w, h) / 2, fill='#ffffff', opacity='0.45')


# ---------------------------------------------------------------- icons (shop signs, doors)

def icon(kind, cx, cy, s=1.0):
    """A small picture that names a shop without words."""
    def S(v):
        return f(round(v * s, 1))
    if kind == 'restaurant':   # a plate with a fork and a knife
        out = C(cx, cy, 30 * s, WHITE, sw=4, shade=False) + C(cx, cy, 18 * s, '#ffe7c2', sw=3, shade=False)
        out += line(cx - 44 * s, cy - 26 * s, cx - 44 * s, cy + 30 * s, w=7) + line(cx - 44 * s, cy - 26 * s, cx - 44 * s, cy + 30 * s, w=3, color=GREY)
        out += line(cx + 44 * s, cy - 26 * s, cx + 44 * s, cy + 30 * s, w=7) + line(cx + 44 * s, cy - 26 * s, cx + 44 * s, cy + 30 * s, w=3, color=GREY)
        return out
    if kind == 'cafe':         # a steaming cup
        out = P('M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%sZ' % (
            S(cx / s - 26), S(cy / s - 10), S(cx / s + 26), S(cy / s - 10), S(cx / s + 26), S(cy / s + 30),
            S(cx / s), S(cy / s + 30), S(cx / s), S(cy / s + 30), S(cx / s - 26), S(cy / s + 30), S(cx / s - 26), S(cy / s - 10)),
            WHITE, sw=4, shade=False)
        out += stroke_path('M%s,%s q16,0 16,14 q0,14 -16,14' % (f(cx + 26 * s), f(cy - 2 * s)), w=5)
        out += E(cx, cy - 10 * s, 26 * s, 6 * s, '#8a5a3c', sw=3, shade=False)
        for dx in (-10, 8):
            out += stroke_path('M%s,%s q-8,-10 0,-20 q8,-10 0,-20' % (f(cx + dx * s), f(cy - 22 * s)), w=4, color='#ffffff')
        return out
    if kind == 'candy':        # a lollipop
        out = line(cx, cy, cx, cy + 44 * s, w=9) + line(cx, cy, cx, cy + 44 * s, w=5, color=WHITE)
        out += C(cx, cy - 6 * s, 28 * s, PINK, sw=4, shade=False)
        out += stroke_path('M%s,%s a10,10 0 1 1 10,10 a18,18 0 1 1 -18,-18' % (f(cx), f(cy - 6 * s)), w=5, color=WHITE)
        return out
    if kind == 'grocery':      # an apple and a carrot
        out = C(cx - 14 * s, cy + 6 * s, 22 * s, RED, sw=4, shade=False) + line(cx - 14 * s, cy - 16 * s, cx - 10 * s, cy - 26 * s, w=4)
        out += P('M%s,%s L%s,%s L%s,%sZ' % (f(cx + 10 * s), f(cy - 10 * s), f(cx + 34 * s), f(cy - 10 * s), f(cx + 22 * s), f(cy + 36 * s)), ORNG, sw=4, shade=False)
        out += P('M%s,%s l-6,-14 l6,6 l6,-6Z' % (f(cx + 22 * s), f(cy - 10 * s)), GREEN, sw=3, shade=False)
        return out
    if kind == 'toys':         # a teddy head
        out = C(cx - 20 * s, cy - 20 * s, 12 * s, WOOD, sw=4, shade=False) + C(cx + 20 * s, cy - 20 * s, 12 * s, WOOD, sw=4, shade=False)
        out += C(cx, cy, 28 * s, WOOD, sw=4, shade=False) + E(cx, cy + 10 * s, 13 * s, 9 * s, '#f7d9b0', sw=3, shade=False)
        out += C(cx - 10 * s, cy - 6 * s, 4 * s, O, sw=0, shade=False) + C(cx + 10 * s, cy - 6 * s, 4 * s, O, sw=0, shade=False)
        out += C(cx, cy + 6 * s, 4 * s, O, sw=0, shade=False)
        return out
    if kind == 'clothes':      # a t-shirt
        d = 'M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Q%s,%s %s,%sZ' % tuple(f(v) for v in (
            cx - 14 * s, cy - 28 * s, cx - 40 * s, cy - 16 * s, cx - 30 * s, cy + 2 * s, cx - 20 * s, cy - 4 * s,
            cx - 20 * s, cy + 30 * s, cx + 20 * s, cy + 30 * s, cx + 20 * s, cy - 4 * s, cx + 30 * s, cy + 2 * s,
            cx, cy - 14 * s, cx + 14 * s, cy - 28 * s))
        d = d.replace('L%s,%s Q' % (f(cx + 30 * s), f(cy + 2 * s)), 'L%s,%s L%s,%s L%s,%s Q' % (
            f(cx + 30 * s), f(cy + 2 * s), f(cx + 40 * s), f(cy - 16 * s), f(cx + 14 * s), f(cy - 28 * s)))
        return P(d, TEAL, sw=4, shade=False)
    raise ValueError(kind)


SHOPS = [  # kind, wall, awning, roof line height
    ('restaurant', '#ffd6a5', RED, 190),
    ('cafe', '#d8f0c8', '#8a5a3c', 230),
    ('candy', '#ffe0f0', PINK, 170),
    ('grocery', '#fff2b8', GREEN, 220),
    ('toys', '#d8e8ff', BLUE, 180),
    ('clothes', '#ecdcff', PURP, 210),
]
FRONT_W, FRONT_GAP, FRONT_X0 = 270, 36, 51


def front_x(i):
    return FRONT_X0 + i * (FRONT_W + FRONT_GAP)


def street_sky():
    out = el('rect', x=0, y=0, width=1920, height=1080, fill=SKY)
    out += el('rect', x=0, y=420, width=1920, height=200, fill='#c6ecfa')
    for k in range(12):
        a = math.radians(k * 30 + 8)
        out += line(round(1200 + math.cos(a) * 70), round(90 + math.sin(a) * 70), round(1200 + math.cos(a) * 94), round(90 + math.sin(a) * 94), w=10, color='#ffe98a')
    out += C(1200, 90, 52, '#ffd84a', sw=6, shade='#f7c23a', off=(-8, -8))
    out += cloud(520, 90, 1.0) + cloud(980, 60, 0.8) + cloud(740, 140, 0.6)
    # far hills behind the town
    out += P('M0,420 Q240,300 480,400 Q720,310 960,410 Q1200,320 1440,400 Q1680,300 1920,400 L1920,620 L0,620Z', '#a5dd84', sw=5, shade=False)
    save(T + 'street_sky', 1920, 1080, out)


def street_front():
    """The six shop fronts (ground at y 600), the pavement (600..740) and the road (750..850). 1920 x 1080, sky transparent."""
    out = ''
    # pavement and kerb, then the road the cars drive along
    out += el('rect', x=0, y=596, width=1920, height=150, fill='#efe2cf') + line(0, 596, 1920, 596, w=5)
    for x in range(0, 2000, 120):
        out += line(x, 600, x - 30, 736, w=3, color='#dccab2')
    out += R(-10, 730, 1940, 20, '#d7c3a6', rx=6, sw=5, shade=False)
    out += el('rect', x=0, y=750, width=1920, height=330, fill='#6f7891') + line(0, 750, 1920, 750, w=5)
    for x in range(40, 1920, 200):
        out += R(x, 800, 90, 10, '#ffffff', rx=5, sw=0, shade=False)
    for i, (kind, wall, awn, top) in enumerate(SHOPS):
        x0 = front_x(i)
        w = FRONT_W
        # the wall with its roof
        out += R(x0, top, w, 600 - top + 4, wall, rx=14, sw=6, shade=dk(wall, 0.12), off=(-12, 0))
        out += P('M%d,%d L%d,%d L%d,%d Z' % (x0 - 14, top + 8, x0 + w / 2, top - 60, x0 + w + 14, top + 8), dk(awn, 0.1), sw=6, off=(-8, -6))
        # the sign board with the shop's picture
        out += R(x0 + 40, top + 22, w - 80, 86, WHITE, rx=24, sw=5, shade=False) + icon(kind, x0 + w / 2, top + 64, 0.9)
        # windows either side of the door
        for wx in (x0 + 22, x0 + w - 82):
            out += R(wx, 400, 60, 96, '#bfe6fb', rx=12, sw=5, shade=False) + line(wx + 30, 402, wx + 30, 494, w=4)
            out += el('rect', x=wx + 6, y=406, width=14, height=40, rx=7, fill='#ffffff', opacity='0.6')
        # the awning with scallops
        out += R(x0 - 8, 340, w + 16, 40, awn, rx=8, sw=5, shade=False)
        for k in range(7):
            sx = x0 - 8 + k * (w + 16) / 7
            out += P('M%s,380 a%s,%s 0 0 0 %s,0Z' % (f(sx), f((w + 16) / 14), f(18), f((w + 16) / 7)), awn if k % 2 else WHITE, sw=4, shade=False)
        # the door step
        out += R(x0 + w / 2 - 80, 590, 160, 16, '#c9b89e', rx=6, sw=4, shade=False)
    save(T + 'street_front', 1920, 1080, out)


def door(kind, col):
    """130 x 190, a shop door with its round window showing the shop's picture."""
    d = R(6, 6, 118, 180, col, rx=30, sw=6, shade=dk(col, 0.15), off=(-10, 0))
    d += C(65, 66, 40, '#ffffff', sw=5, shade=False) + icon(kind, 65, 68, 0.7)
    d += C(104, 118, 8, YEL, sw=4, shade=False)
    d += R(28, 130, 74, 40, lt(col, 0.25), rx=10, sw=4, shade=False)
    save(T + 'door_' + kind, 130, 190, d)


def wheel():
    """The ferris wheel: the turning ring (400 x 400) and its stand (420 x 330, hub at (210, 20))."""
    cx = cy = 200
    d = ''
    for k in range(8):
        a = math.radians(k * 45)
        d += line(cx, cy, cx + math.cos(a) * 170, cy + math.sin(a) * 170, w=8) + line(cx, cy, cx + math.cos(a) * 170, cy + math.sin(a) * 170, w=3, color='#ffffff')
    d += el('circle', cx=cx, cy=cy, r=170, fill='none', stroke=O, stroke_width=16) + el('circle', cx=cx, cy=cy, r=170, fill='none', stroke='#ff7eb0', stroke_width=8)
    cols = [RED, YEL, BLUE, GREEN, PINK, ORNG, PURP, TEAL]
    for k in range(8):
        a = math.radians(k * 45 + 22.5)
        x, y = cx + math.cos(a) * 170, cy + math.sin(a) * 170
        d += R(x - 22, y - 18, 44, 36, cols[k], rx=12, sw=4, shade=False) + R(x - 14, y - 12, 28, 12, '#dff3ff', rx=5, sw=3, shade=False)
    d += C(cx, cy, 26, YEL, sw=5)
    save(T + 'wheel_ring', 400, 400, d)
    s = line(210, 20, 60, 320, w=24) + line(210, 20, 60, 320, w=14, color='#7fc8e8')
    s += line(210, 20, 360, 320, w=24) + line(210, 20, 360, 320, w=14, color='#7fc8e8')
    s += R(20, 304, 380, 24, '#c98a4e', rx=10, sw=5, shade=False)
    save(T + 'wheel_stand', 420, 330, s)
    h = R(10, 0, 24, 110, '#9ea9bb', rx=10, sw=5) + C(22, 6, 18, RED, sw=5)
    save(T + 'wheel_handle', 44, 120, h)


def clock():
    """Clock face 120 x 120; hands 16 x 100 and 16 x 70, each turning about its sprite's centre (drawn from it upwards)."""
    d = C(60, 60, 54, WHITE, sw=6, shade=False)
    for k in range(12):
        a = math.radians(k * 30)
        d += C(60 + math.sin(a) * 42, 60 - math.cos(a) * 42, 4 if k % 3 else 6, O, sw=0, shade=False)
    save(T + 'clock_face', 120, 120, d)
    p = R(12, 0, 26, 236, '#5a6b8a', rx=10, sw=5, shade=False) + R(0, 226, 50, 20, '#5a6b8a', rx=8, sw=5, shade=False)
    save(T + 'clock_post', 50, 250, p)
    save(T + 'clock_hand_long', 16, 100, line(8, 50, 8, 10, w=8, color=O) + C(8, 50, 7, RED, sw=3, shade=False))
    save(T + 'clock_hand_short', 16, 70, line(8, 35, 8, 8, w=9, color=O) + C(8, 35, 7, RED, sw=3, shade=False))


def atm():
    """The ATM 170 x 250; its screen is centred at (85, 78), 120 x 80. Screens and the banknote are their own sprites."""
    d = R(8, 8, 154, 238, '#5aa9e6', rx=22, sw=6, shade='#4a93cc', off=(-12, 0))
    d += R(18, 30, 134, 96, '#2d3d5a', rx=12, sw=5, shade=False)
    for r in range(3):
        for c in range(3):
            d += R(38 + c * 34, 140 + r * 26, 26, 20, WHITE, rx=6, sw=3, shade=False)
    d += R(40, 222, 90, 12, O, rx=6, sw=0, shade=False)
    d += C(85, 20, 6, YEL, sw=3, shade=False)
    save(T + 'atm', 170, 250, d)
    save(T + 'atm_idle', 120, 80, R(2, 2, 116, 76, '#7fd3f2', rx=10, sw=0, shade=False) +
         C(60, 40, 24, YEL, sw=4, shade=False) + R(48, 34, 24, 12, ORNG, rx=4, sw=3, shade=False))
    save(T + 'atm_prompt', 120, 80, R(2, 2, 116, 76, '#7fd3f2', rx=10, sw=0, shade=False) +
         ''.join(R(14 + k * 24, 30, 18, 22, WHITE, rx=5, sw=3, shade=False) for k in range(4)))
    save(T + 'atm_star', 24, 24, P(star_path(12, 12, 11, 5), YEL, sw=3, shade=False))
    save(T + 'atm_amount', 120, 80, R(2, 2, 116, 76, '#b8f0a0', rx=10, sw=0, shade=False) + banknote_body(60, 40, 0.55))
    save(T + 'atm_thanks', 120, 80, R(2, 2, 116, 76, '#ffd6e8', rx=10, sw=0, shade=False) +
         P('M60,62 C20,36 34,10 60,28 C86,10 100,36 60,62Z', RED, sw=4, shade=False))
    save(T + 'banknote', 140, 76, banknote_body(70, 38, 1.0))


def banknote_body(cx, cy, s):
    d = R(cx - 66 * s, cy - 34 * s, 132 * s, 68 * s, '#8fd46a', rx=10 * s, sw=5 * s, shade=False)
    d += el('rect', x=f(cx - 56 * s), y=f(cy - 24 * s), width=f(112 * s), height=f(48 * s), rx=f(8 * s), fill='none', stroke='#5fae4b', stroke_width=f(4 * s))
    d += C(cx, cy, 17 * s, '#c6f0a8', sw=4 * s, shade=False)
    d += P(star_path(cx, cy, 11 * s, 5 * s), YEL, sw=2.5 * s, shade=False)
    return d


def monkey():
    """The monkey 200 x 230 on its crate, one arm raised to throw."""
    br, skin = '#b0744a', '#f7d9b0'
    d = R(30, 160, 140, 66, WOOD, rx=12, sw=5) + line(30, 193, 170, 193, w=4, color='#c98a4e')
    d += stroke_path('M150,150 Q196,120 176,80 Q160,60 176,44', w=16) + stroke_path('M150,150 Q196,120 176,80 Q160,60 176,44', w=8, color=br)
    d += E(100, 130, 48, 40, br, sw=5) + E(100, 138, 28, 24, skin, sw=4, shade=False)
    d += tube(62, 118, 30, 60, 18, br) + C(30, 56, 14, skin, sw=4, shade=False)
    d += C(100, 70, 44, br, sw=5) + C(58, 66, 16, skin, sw=4, shade=False) + C(142, 66, 16, skin, sw=4, shade=False)
    d += E(100, 82, 30, 24, skin, sw=4, shade=False)
    d += C(88, 64, 6, O, sw=0, shade=False) + C(112, 64, 6, O, sw=0, shade=False)
    d += stroke_path('M88,90 Q100,100 112,90', w=4)
    save(T + 'monkey', 200, 230, d)


def balls():
    for name, col in (('red', RED), ('blue', BLUE), ('yellow', YEL), ('green', GREEN), ('pink', PINK), ('orange', ORNG)):
        d = C(40, 40, 34, col, sw=5, shade=dk(col, 0.15), off=(-8, -8))
        d += stroke_path('M14,30 Q40,48 66,30', w=4, color='#ffffff', opacity='0.8')
        d += el('circle', cx=28, cy=26, r=7, fill='#ffffff', opacity='0.7')
        save(T + 'ball_' + name, 80, 80, d)
    # the fair's stand: a striped counter the six balls sit on (top at y 40)
    d = R(6, 40, 388, 110, WHITE, rx=16, sw=5, shade=False)
    for x in range(6, 394, 56):
        d += el('rect', x=x, y=42, width=28, height=106, fill=RED, opacity='0.85')
    d += R(0, 30, 400, 20, YEL, rx=8, sw=5, shade=False)
    save(T + 'fair_stand', 400, 150, d)


def lights():
    """Light chains: the garland over the street (1920 x 80) and a short one for a shop front (260 x 50)."""
    cols = [RED, YEL, BLUE, GREEN, PINK, ORNG]
    d = stroke_path('M0,10 Q480,70 960,10 Q1440,70 1920,10', w=4)
    for k in range(32):
        t = k / 31
        x = t * 1920
        yy = 10 + 60 * (1 - (2 * (t * 2 % 1) - 1) ** 2)
        d += el('ellipse', cx=f(round(x, 1)), cy=f(round(yy + 10, 1)), rx=9, ry=12, fill=cols[k % 6], stroke=O, stroke_width=3)
    save(T + 'garland', 1920, 90, d)
    d = stroke_path('M0,8 Q130,40 260,8', w=4)
    for k in range(9):
        t = k / 8
        yy = 8 + 32 * (1 - (2 * t - 1) ** 2)
        d += el('circle', cx=f(round(t * 250 + 5, 1)), cy=f(round(yy + 8, 1)), r=8, fill=cols[k % 6], stroke=O, stroke_width=3)
    save(T + 'shop_lights', 260, 56, d)
    d = ''.join(el('circle', cx=x, cy=12, r=9, fill=YEL, stroke=O, stroke_width=3) for x in range(12, 240, 28))
    save(T + 'bulb_row', 240, 24, d)


def lamp():
    """Street lamp 90 x 330 (ground at 326, lamp at (45, 40)); its glow 200 x 200."""
    d = R(36, 60, 18, 262, '#5a6b8a', rx=8, sw=5, shade=False) + R(20, 306, 50, 20, '#5a6b8a', rx=8, sw=5, shade=False)
    d += P('M20,60 L70,60 L60,20 L30,20Z', '#5a6b8a', sw=5, shade=False) + C(45, 42, 14, '#fff6b0', sw=4, shade=False)
    save(T + 'street_lamp', 90, 330, d)
    g = ''.join(el('circle', cx=100, cy=100, r=r, fill='#fff2a0', opacity=o) for r, o in ((96, '0.25'), (70, '0.3'), (44, '0.45')))
    save(T + 'lamp_glow', 200, 200, g)


def plants():
    """Potted plants 120 x 160 (pot at the bottom)."""
    for name, leaf, pot in (('plant_round', GREEN, ORNG), ('plant_tall', '#4fae5a', BLUE), ('plant_flower', '#6cc35a', PINK)):
        d = ''
        if name == 'plant_tall':
            for a in (-30, -10, 10, 30):
                d += P('M60,100 Q%d,40 %d,10 Q%d,50 60,100Z' % (60 + a, 60 + a * 1.6, 60 + a * 0.4), leaf, sw=4, shade=False)
        else:
            for cx, cy, r in ((60, 50, 38), (32, 74, 28), (88, 74, 28)):
                d += C(cx, cy, r, leaf, sw=5, shade=dk(leaf, 0.12))
            if name == 'plant_flower':
                for cx, cy in ((44, 40), (78, 56), (56, 76)):
                    d += C(cx, cy, 9, YEL, sw=3, shade=False) + C(cx, cy, 4, RED, sw=0, shade=False)
        d += P('M24,100 L96,100 L86,156 L34,156Z', pot, sw=5, shade=dk(pot, 0.15), off=(-8, 0))
        d += R(18, 94, 84, 16, lt(pot, 0.2), rx=6, sw=4, shade=False)
        save(T + name, 120, 160, d)
    save(T + 'leaf', 24, 16, el('ellipse', cx=12, cy=8, rx=10, ry=6, fill=GREEN, stroke=O, stroke_width=2))


def fountain():
    """The fountain 240 x 170 (ground at 166), water drop for its particles."""
    d = E(120, 130, 110, 34, '#c9d6e8', sw=5) + E(120, 124, 92, 22, '#7fd3f2', sw=4, shade=False)
    d += R(104, 50, 32, 80, '#c9d6e8', rx=10, sw=5, shade=False) + E(120, 52, 50, 14, '#c9d6e8', sw=5, shade=False)
    d += E(120, 48, 38, 8, '#7fd3f2', sw=3, shade=False)
    save(T + 'fountain', 240, 170, d)
    save(T + 'water_blob', 20, 24, P('M10,2 Q20,14 16,19 Q10,24 4,19 Q0,14 10,2Z', '#7fd3f2', sw=2.5, shade=False))


def ticket_machine():
    """Ticket machine 120 x 200 with a red button; a ticket 90 x 48."""
    d = R(10, 10, 100, 186, ORNG, rx=20, sw=6, shade=dk(ORNG, 0.15), off=(-10, 0))
    d += R(26, 30, 68, 40, '#2d3d5a', rx=8, sw=4, shade=False) + P(star_path(60, 50, 14, 6), YEL, sw=2, shade=False)
    d += C(60, 104, 18, RED, sw=5) + R(30, 150, 60, 10, O, rx=5, sw=0, shade=False)
    save(T + 'ticket_machine', 120, 200, d)
    t = R(4, 4, 82, 40, '#ffe98a', rx=6, sw=4, shade=False) + line(24, 6, 24, 42, w=3, color='#d8a93a')
    t += P(star_path(54, 24, 11, 5), RED, sw=2, shade=False)
    save(T + 'ticket', 90, 48, t)


def food_cart():
    """The food cart 400 x 260: six buttons sit in its window row (y 60..140); wheels at the bottom."""
    d = R(10, 40, 380, 170, '#fff2b8', rx=20, sw=6, shade='#f0e0a0', off=(-10, 0))
    d += R(0, 0, 400, 46, RED, rx=14, sw=5, shade=False)
    for k in range(8):
        d += P('M%d,46 a25,16 0 0 0 50,0Z' % (k * 50), WHITE if k % 2 else RED, sw=4, shade=False)
    d += R(22, 150, 356, 20, WOOD, rx=8, sw=4, shade=False)
    for x in (80, 320):
        d += C(x, 222, 30, '#5a6b8a', sw=5, shade=False) + C(x, 222, 10, GREY, sw=3, shade=False)
    save(T + 'food_cart', 400, 260, d)
    save(T + 'food_button', 64, 64, C(32, 32, 28, WHITE, sw=4, shade=False))


def food():
    """Town foods (for the cart and the shops): burger, hot dog, chips, cola, candies, popcorn, cotton candy."""
    d = P('M12,44 Q12,10 60,10 Q108,10 108,44Z', '#e9a865', sw=5, shade=False)
    for x in (38, 60, 82):
        d += el('ellipse', cx=x, cy=26, rx=4, ry=2.5, fill='#fff4de')
    d += R(8, 44, 104, 12, GREEN, rx=6, sw=4, shade=False) + R(10, 56, 100, 16, '#8a5a3c', rx=8, sw=4, shade=False)
    d += R(12, 72, 96, 10, YEL, rx=5, sw=3, shade=False) + P('M12,82 L108,82 Q108,100 60,100 Q12,100 12,82Z', '#e9a865', sw=5, shade=False)
    save(T + 'burger', 120, 110, d)
    d = R(8, 26, 124, 38, '#e9a865', rx=19, sw=5, shade=False) + R(4, 30, 132, 22, '#d0573c', rx=11, sw=4, shade=False)
    d += stroke_path('M20,38 q10,-8 20,0 q10,8 20,0 q10,-8 20,0 q10,8 20,0 q10,-8 20,0', w=4, color=YEL)
    save(T + 'hotdog', 140, 80, d)
    d = ''.join(R(26 + k * 12, 6 + (k % 2) * 8, 10, 50, YEL, rx=4, sw=3, shade=False) for k in range(6))
    d += P('M14,40 L106,40 L94,124 L26,124Z', RED, sw=5, shade=False) + P(star_path(60, 80, 18, 8), YEL, sw=3, shade=False)
    save(T + 'chips', 120, 130, d)
    d = P('M20,20 L80,20 L72,130 L28,130Z', RED, sw=5, shade=False) + R(30, 60, 40, 30, WHITE, rx=8, sw=3, shade=False)
    d += R(16, 10, 68, 16, WHITE, rx=6, sw=4, shade=False) + line(56, 10, 66, -20, w=6) + line(56, 10, 66, -20, w=3, color=YEL)
    save(T + 'cola', 100, 164, d, y0=-24)
    for name, col in (('candy_red', RED), ('candy_blue', BLUE), ('candy_green', GREEN), ('candy_yellow', YEL)):
        d = P('M4,18 L20,8 L20,36 Z', col, sw=3, shade=False) + P('M76,18 L60,8 L60,36 Z', col, sw=3, shade=False)
        d += E(40, 22, 22, 18, col, sw=4, shade=False) + stroke_path('M28,14 Q40,22 52,14', w=3, color='#ffffff', opacity='0.7')
        save(T + name, 80, 44, d)


def balloons():
    """Deflated looks 60 x 70 and blown-up ones 120 x 180 (string below), five colours."""
    for k, col in enumerate((RED, BLUE, YEL, GREEN, PINK)):
        d = P('M30,6 Q54,20 46,46 Q40,60 30,62 Q20,60 14,46 Q6,20 30,6Z', col, sw=4, shade=False)
        d += P('M26,62 L34,62 L30,68Z', col, sw=3, shade=False)
        save(T + 'balloon_flat%d' % (k + 1), 60, 70, d)
        d = E(60, 62, 52, 58, col, sw=5, shade=dk(col, 0.12), off=(-10, -10))
        d += el('ellipse', cx=40, cy=40, rx=10, ry=16, fill='#ffffff', opacity='0.6')
        d += P('M54,118 L66,118 L60,128Z', col, sw=3, shade=False) + stroke_path('M60,128 Q50,150 64,176', w=3)
        save(T + 'balloon_full%d' % (k + 1), 120, 180, d)


def cars():
    """Cars 220 x 120 facing left; wheels 50 x 50 on their own."""
    for name, col in (('car_red', RED), ('car_blue', BLUE), ('bus_yellow', YEL)):
        if name.startswith('bus'):
            d = R(6, 14, 208, 80, col, rx=18, sw=6, shade=dk(col, 0.12), off=(-8, -8))
            d += ''.join(R(20 + k * 46, 26, 36, 30, '#bfe6fb', rx=8, sw=4, shade=False) for k in range(4))
        else:
            d = P('M10,90 L10,64 Q14,50 40,46 L66,18 Q74,10 90,10 L150,10 Q166,10 176,24 L196,48 Q212,52 212,66 L212,90Z', col, sw=6, shade=dk(col, 0.12), off=(-8, -8))
            d += P('M76,24 L104,24 L104,48 L56,48Z', '#bfe6fb', sw=4, shade=False) + P('M116,24 L150,24 Q160,24 168,34 L178,48 L116,48Z', '#bfe6fb', sw=4, shade=False)
            d += C(18, 66, 6, YEL, sw=3, shade=False)
        save(T + name, 220, 120, d)
    d = C(25, 25, 22, '#3b3f52', sw=4, shade=False) + C(25, 25, 9, GREY, sw=3, shade=False) + line(25, 8, 25, 16, w=4, color=GREY)
    save(T + 'car_wheel', 50, 50, d)


def toffee_sign():
    """The toffee sign over the candy shop: a big wrapped sweet 180 x 90."""
    d = P('M4,45 L40,18 L40,72Z', ORNG, sw=5, shade=False) + P('M176,45 L140,18 L140,72Z', ORNG, sw=5, shade=False)
    d += E(90, 45, 56, 38, YEL, sw=6, shade=dk(YEL, 0.15), off=(-8, -8))
    d += stroke_path('M60,30 Q90,60 120,30', w=6, color=ORNG) + el('ellipse', cx=70, cy=30, rx=10, ry=6, fill='#ffffff', opacity='0.7')
    save(T + 'toffee_sign', 180, 90, d)


def receipt_printer():
    """The receipt printer 160 x 120 with its slot at the top; a receipt 80 x 110; the money tray 140 x 40."""
    d = R(10, 20, 140, 96, '#d9e2f0', rx=18, sw=6, shade='#c2cde0', off=(-8, 0))
    d += R(28, 12, 104, 18, O, rx=8, sw=0, shade=False) + C(126, 90, 9, GREEN, sw=3, shade=False) + R(30, 60, 60, 30, '#2d3d5a', rx=6, sw=3, shade=False)
    save(T + 'receipt_printer', 160, 120, d)
    r = P('M6,4 L74,4 L74,100 L64,108 L54,100 L44,108 L34,100 L24,108 L14,100 L6,106Z', WHITE, sw=4, shade=False)
    r += ''.join(line(16, y, 64 - (y % 3) * 6, y, w=4, color=GREY) for y in range(22, 80, 14))
    r += P(star_path(40, 88, 8, 4), YEL, sw=2, shade=False)
    save(T + 'receipt', 80, 110, r)
    save(T + 'money_tray', 140, 40, R(4, 6, 132, 30, '#8fd46a', rx=12, sw=5, shade=False) + banknote_body(70, 20, 0.35))


# ---------------------------------------------------------------- shop insides

def shop_room(name, wall, stripe, floor, extra=''):
    """A shop's back wall and floor: wall 0..640, floor 640..850 (the character panel covers the rest)."""
    d = el('rect', x=0, y=0, width=1920, height=1080, fill=wall)
    for x in range(0, 1920, 120):
        d += el('rect', x=x, y=0, width=60, height=640, fill=stripe, opacity='0.45')
    d += el('rect', x=0, y=600, width=1920, height=50, fill=dk(wall, 0.12)) + line(0, 600, 1920, 600, w=5)
    d += el('rect', x=0, y=650, width=1920, height=430, fill=floor) + line(0, 650, 1920, 650, w=5)
    for k, x in enumerate(range(-200, 2100, 160)):
        d += line(x, 650, x - 120 + (k % 2) * 40, 1080, w=3, color=dk(floor, 0.12))
    d += extra
    save(T + name, 1920, 1080, d)


def window_row(xs, y=120, w=220, h=220):
    out = ''
    for x in xs:
        out += R(x, y, w, h, '#bfe6fb', rx=24, sw=6, shade=False) + line(x + w / 2, y, x + w / 2, y + h, w=5) + line(x, y + h / 2, x + w, y + h / 2, w=5)
        out += cloud(x + 70, y + 60, 0.5) + el('rect', x=x + 14, y=y + 14, width=22, height=70, rx=11, fill='#ffffff', opacity='0.5')
    return out


def shop_backgrounds():
    shop_room('restaurant_bg', '#ffe3c2', '#ffd0a0', '#c98a4e', window_row((620, 1100)))
    shop_room('cafe_bg', '#e3f5d6', '#cdebb8', '#b0744a', window_row((860, 1300)))
    shop_room('candy_bg', '#ffe6f3', '#ffcfe6', '#f3c6de', window_row((760,)))
    shop_room('grocery_bg', '#fff6cf', '#ffeaa0', '#d7c3a6', window_row((820, 1240)))
    shop_room('toy_bg', '#dfeaff', '#c8dbff', '#a9c7e8', window_row((900,)))
    shop_room('clothes_bg', '#f1e6ff', '#e2d2ff', '#c9b4e0', window_row((1460,)))


def exit_button():
    """The back-to-street button 140 x 140: a round sign with a little shop front and an arrow."""
    d = C(70, 70, 62, '#ffffff', sw=6, shade='#e8eef8', off=(-8, -8))
    d += R(40, 50, 60, 50, '#ffd6a5', rx=8, sw=4, shade=False) + P('M34,52 L70,26 L106,52Z', RED, sw=4, shade=False)
    d += R(60, 70, 20, 30, '#8a5a3c', rx=5, sw=3, shade=False)
    d += P('M20,84 L36,72 L36,80 L50,80 L50,88 L36,88 L36,96Z', GREEN, sw=3, shade=False)
    save(T + 'btn_street', 140, 140, d)


def counter():
    """The shop counter with the checkout belt: 760 x 200, the belt on top (y 20..50), the till at the left."""
    d = R(0, 40, 760, 160, '#f7e3c0', rx=18, sw=6, shade='#ead2a8', off=(-10, 0))
    d += R(100, 18, 640, 34, '#5a6b8a', rx=17, sw=5, shade=False)
    for x in range(124, 730, 40):
        d += line(x, 24, x, 46, w=3, color='#8a97b0')
    d += R(10, -60, 120, 110, '#7fc8e8', rx=16, sw=6, shade=False, off=(-6, 0)) + R(24, -46, 92, 40, '#2d3d5a', rx=8, sw=3, shade=False)
    d += R(18, 26, 104, 22, '#d9e2f0', rx=8, sw=4, shade=False)
    save(T + 'counter', 760, 264, d, y0=-64)
    # the till drawer: an open box for money
    save(T + 'till_drawer', 140, 50, R(4, 4, 132, 42, '#c98a4e', rx=10, sw=5, shade=False) + R(16, 12, 108, 20, '#8a5a3c', rx=6, sw=3, shade=False))


def bag():
    """A shopping bag 130 x 150 with handles."""
    d = stroke_path('M40,40 Q40,6 65,6 Q90,6 90,40', w=8)
    d += P('M12,40 L118,40 L110,146 L20,146Z', '#f2c48b', sw=6, shade='#e0ad72', off=(-8, 0))
    d += icon('grocery', 65, 92, 0.6)
    save(T + 'bag', 130, 150, d)


def oven():
    """The oven 340 x 300: body with the door drawn closed or open; the inner light; the dial with its four marks; hint arrows."""
    body = R(10, 10, 320, 280, '#e8eef8', rx=26, sw=6, shade='#d0d8e8', off=(-10, 0))
    body += R(30, 24, 280, 36, '#c2cde0', rx=10, sw=4, shade=False)
    for x in (60, 110):
        body += C(x, 42, 11, WHITE, sw=4, shade=False)
    closed = body + R(36, 78, 268, 190, '#5a6b8a', rx=20, sw=6, shade=False) + R(66, 104, 208, 120, '#2d3d5a', rx=14, sw=4, shade=False)
    closed += R(100, 236, 140, 16, GREY, rx=8, sw=4, shade=False)
    save(T + 'oven_closed', 340, 300, closed)
    opened = body + R(36, 78, 268, 190, '#3b2a4a', rx=20, sw=6, shade=False) + line(60, 200, 280, 200, w=5, color=GREY)
    opened += P('M36,268 L304,268 L330,300 L10,300Z', '#5a6b8a', sw=5, shade=False)
    save(T + 'oven_open', 340, 300, opened)
    save(T + 'town_oven_light', 260, 180, el('ellipse', cx=130, cy=90, rx=126, ry=86, fill='#ffb347', opacity='0.55'))
    save(T + 'oven_dial', 120, 40, R(4, 4, 112, 32, WHITE, rx=16, sw=4, shade=False))
    save(T + 'dial_mark', 20, 20, C(10, 10, 8, RED, sw=3, shade=False))
    a = P('M30,4 L56,36 L40,36 L40,72 L20,72 L20,36 L4,36Z', YEL, sw=5, shade=False)
    save(T + 'hint_arrow', 60, 76, a)
    save(T + 'menu_left', 60, 60, C(30, 30, 26, ORNG, sw=5, shade=False) + P('M36,16 L20,30 L36,44Z', WHITE, sw=3, shade=False))
    save(T + 'menu_right', 60, 60, C(30, 30, 26, ORNG, sw=5, shade=False) + P('M24,16 L40,30 L24,44Z', WHITE, sw=3, shade=False))
    save(T + 'meat_board', 260, 170, R(6, 20, 248, 140, WOOD, rx=24, sw=5, shade='#d89a58') + C(130, 30, 10, '#c98a4e', sw=3, shade=False))


def grill():
    """The grill plate 380 x 140 with its legs; a raw patty and a grilled one, 80 x 60."""
    d = R(10, 20, 360, 60, '#5a6b8a', rx=16, sw=6, shade=False) + ''.join(line(x, 28, x, 72, w=4, color='#8a97b0') for x in range(40, 360, 30))
    d += R(40, 76, 20, 60, '#5a6b8a', rx=6, sw=4, shade=False) + R(320, 76, 20, 60, '#5a6b8a', rx=6, sw=4, shade=False)
    save(T + 'town_grill', 380, 140, d)
    save(T + 'patty_raw', 80, 60, E(40, 30, 34, 22, '#f49a9a', sw=5))
    save(T + 'patty_grilled', 80, 60, E(40, 30, 34, 22, '#8a4a2a', sw=5) + stroke_path('M18,24 L62,24 M18,36 L62,36', w=4, color='#5a2e18'))


def meats():
    """The five raw meats and their baked looks, each 130 x 90."""
    raw, baked = '#f49a9a', '#b0643a'
    shapes = {
        'chargha': lambda c: C(65, 48, 36, c, sw=5, shade=dk(c, 0.12)) + tube(65, 48, 110, 20, 14, WHITE),
        'fish': lambda c: E(58, 45, 44, 26, c, sw=5) + P('M98,45 L124,22 L124,68Z', c, sw=5, shade=False) + C(36, 40, 5, O, sw=0, shade=False),
        'leg': lambda c: E(52, 45, 38, 30, c, sw=5) + tube(84, 45, 118, 45, 12, WHITE) + C(120, 38, 8, WHITE, sw=4, shade=False) + C(120, 52, 8, WHITE, sw=4, shade=False),
        'ribs': lambda c: R(14, 20, 102, 50, c, rx=20, sw=5) + ''.join(tube(x, 12, x, 78, 8, WHITE, shade=False) for x in (38, 62, 86)),
        'steak': lambda c: P('M14,50 Q10,14 60,14 Q116,12 118,46 Q120,80 70,78 Q20,82 14,50Z', c, sw=5) + E(52, 44, 12, 9, '#fff4de', sw=3, shade=False),
    }
    for name, draw in shapes.items():
        save(T + 'meat_' + name, 130, 90, draw(raw))
        save(T + 'baked_' + name, 130, 90, draw(baked) + stroke_path('M30,36 L50,30 M60,50 L84,42 M40,62 L60,56', w=4, color='#7a3f22'))


def candles_lamps():
    """A table candle 60 x 120 and a wall lamp 120 x 140 for the restaurant; a round table 360 x 200."""
    d = R(18, 40, 24, 76, WHITE, rx=8, sw=5, shade=False) + line(30, 40, 30, 28, w=4)
    save(T + 'table_candle', 60, 120, d)
    d = R(52, 0, 16, 40, '#8a5a3c', rx=6, sw=4, shade=False) + P('M20,40 L100,40 L84,110 L36,110Z', YEL, sw=5, shade=False)
    save(T + 'wall_lamp', 120, 140, d)
    d = E(180, 40, 170, 34, WHITE, sw=6, shade='#e8e0f0', off=(0, -6)) + stroke_path('M14,44 Q180,90 346,44', w=5, color=RED)
    d += R(166, 70, 28, 110, '#8a5a3c', rx=10, sw=5, shade=False) + E(180, 184, 70, 14, '#8a5a3c', sw=5, shade=False)
    save(T + 'round_table', 360, 200, d)
    save(T + 'town_flame', 24, 32, P('M12,2 Q24,18 18,26 Q12,32 6,26 Q0,18 12,2Z', ORNG, sw=2.5, shade=False))
    save(T + 'glow_dot', 24, 24, el('circle', cx=12, cy=12, r=11, fill='#fff2a0', opacity='0.7'))


def cafe_machines():
    """Coffee machine 220 x 300 (spout at (110, 190)); coffee stream 24 x 80; juicer 220 x 280 with the jug (160 x 150); juices."""
    d = R(10, 10, 200, 280, '#5a6b8a', rx=24, sw=6, shade='#4a5a78', off=(-10, 0))
    d += R(30, 30, 160, 70, '#2d3d5a', rx=12, sw=4, shade=False) + C(70, 64, 14, RED, sw=4, shade=False) + C(150, 64, 14, GREEN, sw=4, shade=False)
    d += R(70, 110, 80, 40, GREY, rx=10, sw=4, shade=False) + R(96, 150, 28, 30, GREY, rx=6, sw=4, shade=False)
    d += R(40, 250, 140, 22, '#c2cde0', rx=8, sw=4, shade=False)
    save(T + 'coffee_machine', 220, 300, d)
    save(T + 'coffee_stream', 24, 80, R(6, 0, 12, 80, '#8a5a3c', rx=6, sw=3, shade=False))
    d = R(30, 180, 160, 90, ORNG, rx=20, sw=6, shade=dk(ORNG, 0.15), off=(-10, 0)) + C(110, 224, 18, WHITE, sw=4, shade=False)
    save(T + 'juicer_base', 220, 280, d)
    save(T + 'juicer_btn', 60, 60, C(30, 30, 24, RED, sw=5) + P('M24,18 L40,30 L24,42Z', WHITE, sw=3, shade=False))
    save(T + 'jug', 160, 160, P('M20,10 L130,10 L122,150 L28,150Z', '#dff3ff', sw=6, shade=False) + stroke_path('M130,40 q26,0 26,30 q0,30 -26,30', w=6))
    for name, col in (('juice_orange', ORNG), ('juice_red', RED), ('juice_green', GREEN), ('juice_pink', PINK)):
        save(T + name, 100, 90, P('M6,10 Q50,0 94,10 L88,86 L12,86Z', col, sw=0, shade=False) + el('ellipse', cx=50, cy=10, rx=44, ry=6, fill='#ffffff', opacity='0.4'))
    save(T + 'town_orange', 80, 80, C(40, 42, 32, ORNG, sw=5, shade=dk(ORNG, 0.12)) + P('M40,10 q10,-8 18,-2 q-8,8 -18,2Z', GREEN, sw=3, shade=False))
    save(T + 'strawberry', 80, 80, P('M40,76 Q6,46 14,24 Q40,10 66,24 Q74,46 40,76Z', RED, sw=5, shade=False) + P('M26,18 L40,6 L54,18Z', GREEN, sw=3, shade=False))
    save(T + 'cup_paper', 90, 100, P('M10,10 L80,10 L70,96 L20,96Z', WHITE, sw=5, shade=False) + R(14, 40, 62, 22, '#8a5a3c', rx=6, sw=3, shade=False))
    d = R(10, 60, 300, 130, '#f7e3c0', rx=16, sw=6, shade='#ead2a8', off=(-10, 0)) + R(0, 46, 320, 24, WOOD, rx=10, sw=5, shade=False)
    save(T + 'cafe_counter', 320, 200, d)


def candy_things():
    """Candy jars 150 x 190 (lid its own sprite 110 x 40, turning about its centre); shelves; a cotton candy machine."""
    for name, col in (('jar_red', RED), ('jar_blue', BLUE), ('jar_green', GREEN), ('jar_yellow', YEL)):
        d = R(14, 30, 122, 156, '#e6f6ff', rx=36, sw=6, shade=False)
        for k in range(9):
            d += C(34 + (k % 3) * 40, 150 - (k // 3) * 34, 16, col if k % 2 else lt(col, 0.3), sw=3, shade=False)
        d += el('rect', x=30, y=46, width=18, height=90, rx=9, fill='#ffffff', opacity='0.6') + R(26, 18, 98, 20, '#ffffff', rx=8, sw=5, shade=False)
        save(T + name, 150, 190, d)
    for name, col in (('lid_red', RED), ('lid_blue', BLUE), ('lid_green', GREEN), ('lid_yellow', YEL)):
        save(T + name, 110, 40, R(4, 8, 102, 28, col, rx=12, sw=5, shade=False) + C(55, 8, 8, col, sw=4, shade=False))
    d = R(0, 0, 900, 26, WOOD, rx=10, sw=5, shade='#d89a58')
    save(T + 'shelf_board', 900, 30, d)
    d = R(30, 120, 180, 120, PINK, rx=24, sw=6, shade=dk(PINK, 0.12), off=(-10, 0)) + E(120, 110, 100, 30, WHITE, sw=5, shade=False)
    d += C(120, 180, 18, WHITE, sw=4, shade=False)
    save(T + 'cotton_machine', 240, 250, d)
    save(T + 'candy_stick', 30, 150, R(11, 40, 8, 106, '#fdfaf3', rx=4, sw=3, shade=False))
    for name, col in (('cotton_green', '#b8f0a0'), ('cotton_pink', '#ffd0ea'), ('cotton_purple', '#dcc8ff')):
        save(T + name, 120, 100, ''.join(C(30 + (k % 3) * 30, 36 + (k // 3) * 28, 26, col, sw=3, shade=False) for k in range(6)))
    for name, col in (('flavour_green', GREEN), ('flavour_pink', PINK), ('flavour_purple', PURP)):
        save(T + name, 60, 60, C(30, 30, 26, col, sw=5) + el('circle', cx=22, cy=22, r=6, fill='#ffffff', opacity='0.6'))
    save(T + 'power_btn', 70, 70, C(35, 35, 30, RED, sw=5) + stroke_path('M35,16 L35,34 M24,24 A16,16 0 1 0 46,24', w=5, color=WHITE))
    save(T + 'cotton_swirl', 160, 60, ''.join(C(40 + k * 26, 30 + (k % 2) * 6, 22, '#ffd0ea', sw=3, shade=False) for k in range(4)))
    save(T + 'light_string', 900, 40, ''.join(el('circle', cx=x, cy=16 + (x // 50 % 2) * 8, r=9, fill=(RED, YEL, BLUE, GREEN)[x // 50 % 4], stroke=O, stroke_width=3) for x in range(20, 900, 50)))


def grocery_things():
    """The scale (pan 200 x 60, body 200 x 220 with the dial at (100, 90)), the broken bowl, needle, marker; crates of vegetables."""
    d = R(30, 100, 140, 120, '#f2615b', rx=20, sw=6, shade=dk(RED, 0.12), off=(-10, 0)) + C(100, 150, 46, WHITE, sw=5, shade=False)
    for k in range(5):
        a = math.radians(-90 - 60 + k * 60)
        d += C(100 + math.cos(a) * 34, 150 + math.sin(a) * 34, 4, O, sw=0, shade=False)
    save(T + 'scale_body', 200, 220, d)
    save(T + 'scale_pot', 220, 70, P('M4,6 L216,6 Q200,66 110,66 Q20,66 4,6Z', '#c9d6e8', sw=5, shade=False))
    save(T + 'scale_line', 220, 12, R(2, 2, 216, 8, GREY, rx=4, sw=2, shade=False))
    save(T + 'scale_broken', 220, 80, P('M4,20 L90,20 L100,40 L84,76 Q20,70 4,20Z', '#c9d6e8', sw=5, shade=False) + P('M130,26 L216,26 Q204,72 124,78 L140,50Z', '#c9d6e8', sw=5, shade=False))
    save(T + 'scale_needle', 10, 80, line(5, 40, 5, 6, w=6, color=RED))
    save(T + 'scale_marker', 30, 20, P('M2,2 L28,2 L15,18Z', YEL, sw=3, shade=False))
    save(T + 'repair_btn', 90, 90, C(45, 45, 40, YEL, sw=5) + tube(28, 62, 58, 32, 10, GREY) + C(62, 28, 12, GREY, sw=4, shade=False))
    for name, col, kind in (('crate_apples', RED, 'apple'), ('crate_carrots', ORNG, 'carrot'), ('crate_greens', GREEN, 'green')):
        d = ''
        for k in range(5):
            x = 40 + k * 40
            if kind == 'carrot':
                d += P('M%d,20 L%d,20 L%d,70Z' % (x - 10, x + 10, x), col, sw=3, shade=False)
            else:
                d += C(x, 34 + (k % 2) * 6, 20, col, sw=3, shade=False)
        d += R(10, 50, 220, 80, '#c98a4e', rx=12, sw=5, shade=False) + line(10, 90, 230, 90, w=4, color='#a8724a')
        save(T + name, 240, 136, d)
    save(T + 'tomato', 70, 70, C(35, 38, 28, RED, sw=5, shade=dk(RED, 0.12)) + P(star_path(35, 12, 12, 5, 6), GREEN, sw=2, shade=False))
    save(T + 'lettuce', 80, 70, E(40, 40, 34, 26, GREEN, sw=5) + stroke_path('M20,36 Q40,20 60,36', w=4, color='#bfe8a0'))


def toy_things():
    """Balloon pump, gas cylinder, shark parts, robot parts, rocket, guitar, gift table and gifts, the dress-up stand, a teddy, a train."""
    d = R(40, 60, 60, 140, BLUE, rx=20, sw=6, shade=dk(BLUE, 0.12), off=(-8, 0)) + R(30, 190, 80, 20, '#5a6b8a', rx=8, sw=5, shade=False)
    d += R(60, 10, 20, 56, GREY, rx=8, sw=4, shade=False)
    save(T + 'pump', 140, 220, d)
    save(T + 'pump_btn', 80, 80, C(40, 40, 34, GREEN, sw=5) + P('M40,18 L58,44 L46,44 L46,62 L34,62 L34,44 L22,44Z', WHITE, sw=3, shade=False))
    save(T + 'cylinder', 90, 200, R(10, 30, 70, 166, RED, rx=30, sw=6, shade=dk(RED, 0.12), off=(-8, 0)) + R(34, 4, 22, 34, GREY, rx=6, sw=4, shade=False))
    sh = '#7fa8c8'
    save(T + 'shark_body', 260, 138, P('M10,70 Q60,20 160,30 Q230,36 250,70 Q230,104 160,110 Q60,118 10,70Z', sh, sw=6, shade=dk(sh, 0.12)) +
         P('M120,34 L150,-2 L170,34Z', sh, sw=5, shade=False) + C(210, 60, 8, O, sw=0, shade=False) + stroke_path('M196,88 l8,-8 l8,8 l8,-8 l8,8', w=4, color=WHITE), y0=-8)
    save(T + 'shark_fin', 80, 40, P('M4,20 Q40,0 76,20 Q40,40 4,20Z', sh, sw=5, shade=False))
    save(T + 'shark_tail', 70, 100, P('M60,50 L6,4 Q26,50 6,96Z', sh, sw=5, shade=False))
    rb = '#c2cde0'
    save(T + 'robot_body', 140, 160, R(10, 10, 120, 140, rb, rx=20, sw=6, shade=dk(rb, 0.12), off=(-8, 0)) + C(70, 70, 22, YEL, sw=4, shade=False) + R(40, 110, 60, 16, BLUE, rx=6, sw=3, shade=False))
    save(T + 'robot_head', 110, 100, R(10, 20, 90, 74, rb, rx=18, sw=6, shade=False) + C(38, 54, 12, BLUE, sw=4, shade=False) + C(72, 54, 12, BLUE, sw=4, shade=False) + line(55, 20, 55, 4, w=5) + C(55, 4, 6, RED, sw=3, shade=False))
    save(T + 'robot_arm', 40, 110, R(8, 4, 24, 90, rb, rx=12, sw=5, shade=False) + C(20, 98, 12, GREY, sw=4, shade=False))
    save(T + 'robot_leg', 46, 90, R(10, 2, 26, 70, rb, rx=10, sw=5, shade=False) + R(2, 66, 42, 20, GREY, rx=8, sw=4, shade=False))
    d = P('M60,6 Q100,40 96,120 L24,120 Q20,40 60,6Z', WHITE, sw=6, shade='#e0e6f0', off=(-8, 0)) + C(60, 62, 16, BLUE, sw=4, shade=False)
    d += P('M24,90 L4,134 L28,124Z', RED, sw=5, shade=False) + P('M96,90 L116,134 L92,124Z', RED, sw=5, shade=False) + P('M34,120 L86,120 L78,136 L42,136Z', GREY, sw=5, shade=False)
    save(T + 'rocket', 120, 140, d)
    d = E(60, 140, 52, 50, '#e9a865', sw=6, shade='#d08a4a') + E(60, 90, 38, 36, '#e9a865', sw=6, shade=False) + C(60, 120, 16, '#5a3d66', sw=4, shade=False)
    d += R(52, 0, 16, 100, '#8a5a3c', rx=6, sw=4, shade=False) + R(46, -4, 28, 24, '#5a3d66', rx=6, sw=4, shade=False)
    save(T + 'guitar', 120, 208, d, y0=-8)
    d = R(10, 50, 340, 40, '#f7e3c0', rx=14, sw=6, shade=False) + R(30, 86, 24, 90, '#c98a4e', rx=8, sw=4, shade=False) + R(306, 86, 24, 90, '#c98a4e', rx=8, sw=4, shade=False)
    save(T + 'gift_table', 360, 180, d)
    for name, col in (('gift_red', RED), ('gift_green', GREEN), ('gift_blue', BLUE)):
        g = R(10, 40, 110, 90, col, rx=14, sw=5, shade=dk(col, 0.12)) + el('rect', x=55, y=40, width=20, height=90, fill=YEL, stroke=O, stroke_width=4)
        g += P('M65,40 Q40,6 30,30 Q40,44 65,40Z', YEL, sw=4, shade=False) + P('M65,40 Q90,6 100,30 Q90,44 65,40Z', YEL, sw=4, shade=False)
        save(T + name, 130, 140, g)
        save(T + name + '_btn', 70, 70, C(35, 35, 30, col, sw=5) + el('rect', x=29, y=8, width=12, height=54, fill=YEL))
    d = R(40, 180, 240, 60, '#c98a4e', rx=16, sw=6, shade=False) + R(150, 60, 20, 130, '#8a5a3c', rx=8, sw=4, shade=False)
    save(T + 'dress_stand', 320, 250, d)
    teddy = C(30, 30, 20, WOOD, sw=5, shade=False) + C(110, 30, 20, WOOD, sw=5, shade=False) + C(70, 60, 46, WOOD, sw=5)
    teddy += E(70, 74, 20, 14, '#f7d9b0', sw=4, shade=False) + C(54, 52, 6, O, sw=0, shade=False) + C(86, 52, 6, O, sw=0, shade=False) + C(70, 68, 6, O, sw=0, shade=False)
    teddy += E(70, 140, 48, 44, WOOD, sw=5) + E(70, 146, 26, 24, '#f7d9b0', sw=4, shade=False)
    save(T + 'teddy', 140, 190, teddy)
    save(T + 'teddy_figure', 140, 190, teddy)
    for k, col in enumerate((RED, BLUE, GREEN, YEL, PINK, PURP)):
        save(T + 'bow%d' % (k + 1), 70, 40, P('M35,20 L6,4 L6,36Z', col, sw=4, shade=False) + P('M35,20 L64,4 L64,36Z', col, sw=4, shade=False) + C(35, 20, 8, col, sw=4, shade=False))
    hat_cols = (RED, BLUE, GREEN, YEL, PINK, PURP, ORNG, TEAL, '#8a5a3c', WHITE, '#3b3f52', '#ffb0c0')
    for k, col in enumerate(hat_cols):
        style = k % 4
        if style == 0:
            h = R(26, 6, 58, 50, col, rx=10, sw=5, shade=False) + R(6, 50, 98, 14, col, rx=7, sw=5, shade=False)
        elif style == 1:
            h = P('M55,4 L90,62 L20,62Z', col, sw=5, shade=False) + C(55, 6, 8, YEL, sw=3, shade=False)
        elif style == 2:
            h = P('M14,60 Q14,14 55,14 Q96,14 96,60Z', col, sw=5, shade=False) + R(40, 54, 70, 12, col, rx=6, sw=4, shade=False)
        else:
            h = P('M10,62 L20,20 L40,44 L55,10 L70,44 L90,20 L100,62Z', col, sw=5, shade=False)
        save(T + 'hat%d' % (k + 1), 110, 70, h)
    save(T + 'arrow_left', 70, 70, C(35, 35, 30, PURP, sw=5) + P('M42,18 L22,35 L42,52Z', WHITE, sw=3, shade=False))
    save(T + 'arrow_right', 70, 70, C(35, 35, 30, PURP, sw=5) + P('M28,18 L48,35 L28,52Z', WHITE, sw=3, shade=False))
    save(T + 'toy_shelf', 420, 40, R(0, 4, 420, 30, WOOD, rx=10, sw=5, shade='#d89a58'))
    save(T + 'town_note', 24, 30, stroke_path('M8,24 L8,4 L20,8', w=4) + C(6, 24, 5, O, sw=0, shade=False))
    save(T + 'town_smoke_puff', 30, 30, C(15, 15, 13, '#e8eef8', sw=3, shade=False))
    d = R(10, 40, 180, 110, ORNG, rx=22, sw=6, shade=dk(ORNG, 0.12), off=(-8, 0)) + C(60, 95, 34, '#5a3d66', sw=5, shade=False) + C(60, 95, 14, GREY, sw=3, shade=False)
    d += R(110, 66, 64, 16, WHITE, rx=6, sw=3, shade=False) + C(124, 116, 10, YEL, sw=3, shade=False) + C(156, 116, 10, GREEN, sw=3, shade=False) + line(150, 40, 180, 4, w=5)
    save(T + 'town_radio', 200, 160, d)
    d = R(10, 30, 160, 100, '#5a6b8a', rx=18, sw=6, shade=False) + R(40, 14, 50, 24, '#5a6b8a', rx=6, sw=5, shade=False)
    d += C(90, 80, 34, '#2d3d5a', sw=5, shade=False) + C(90, 80, 18, BLUE, sw=4, shade=False) + C(144, 48, 8, RED, sw=3, shade=False)
    save(T + 'camera_toy', 180, 140, d)
    d = R(10, 20, 300, 240, '#d0573c', rx=18, sw=6, shade=dk('#d0573c', 0.15), off=(-8, 0))
    for y in range(40, 250, 36):
        d += line(12, y, 308, y, w=3, color='#a8442e')
    d += R(60, 100, 200, 160, '#3b2a4a', rx=60, sw=6, shade=False) + R(0, 0, 320, 34, '#8a5a3c', rx=10, sw=5, shade=False)
    save(T + 'fireplace', 320, 264, d)
    d = P('M60,150 Q10,110 30,60 Q40,90 54,84 Q44,40 70,6 Q80,56 100,60 Q106,40 100,24 Q130,70 110,120 Q100,150 60,150Z', ORNG, sw=4, shade=False)
    d += P('M62,148 Q40,124 50,96 Q60,110 70,100 Q78,120 86,110 Q90,134 62,148Z', YEL, sw=3, shade=False)
    save(T + 'fire', 130, 160, d)
    save(T + 'town_sparkle', 24, 24, P(star_path(12, 12, 11, 4, 4), YEL, sw=2, shade=False))


def clothes_things():
    """A wardrobe 560 x 640 with its open inside (the pages scroll over y 120..540), a hanger, a parrot on its ring, a bin with its lids, a ceiling light."""
    d = R(10, 10, 540, 620, '#c98a4e', rx=24, sw=6, shade='#b07440', off=(-10, 0)) + R(40, 100, 480, 470, '#7a4f34', rx=14, sw=5, shade=False)
    d += R(50, 110, 460, 14, GREY, rx=7, sw=4, shade=False) + R(0, 0, 560, 40, '#a8724a', rx=14, sw=5, shade=False)
    d += R(40, 580, 480, 30, '#a8724a', rx=10, sw=4, shade=False)
    save(T + 'town_wardrobe', 560, 640, d)
    save(T + 'hanger', 140, 60, stroke_path('M70,30 L70,14 Q70,4 80,6 M10,56 L70,28 L130,56 Z', w=5) + stroke_path('M12,55 L128,55', w=5))
    d = el('circle', cx=60, cy=40, r=36, fill='none', stroke='#c98a4e', stroke_width=8) + line(60, 0, 60, 6, w=5)
    d += E(60, 96, 26, 36, GREEN, sw=5) + C(60, 62, 20, GREEN, sw=5, shade=False) + P('M74,60 L92,66 L74,72Z', ORNG, sw=3, shade=False)
    d += C(66, 56, 5, O, sw=0, shade=False) + P('M44,110 L30,150 L54,126Z', RED, sw=4, shade=False) + P('M60,128 L56,160 L70,130Z', BLUE, sw=4, shade=False)
    save(T + 'parrot', 120, 170, d)
    d = P('M20,40 L120,40 L110,150 L30,150Z', '#7fc8e8', sw=6, shade=False) + ''.join(line(x, 52, x - 4 if x < 70 else x + 4, 140, w=3, color='#5aa9e6') for x in (50, 70, 90))
    save(T + 'bin', 140, 160, d)
    save(T + 'bin_lid_closed', 140, 30, R(12, 8, 116, 18, '#5aa9e6', rx=8, sw=5, shade=False) + R(60, 0, 20, 10, '#5aa9e6', rx=4, sw=3, shade=False))
    save(T + 'bin_lid_open', 140, 30, P('M20,26 L120,4 L124,14 L24,30Z', '#5aa9e6', sw=5, shade=False))
    save(T + 'ceiling_light', 160, 120, line(80, 0, 80, 40, w=5) + P('M30,90 Q80,20 130,90Z', PINK, sw=5, shade=False) + C(80, 96, 14, '#fff6b0', sw=4, shade=False))
    save(T + 'arrow_up', 70, 70, C(35, 35, 30, ORNG, sw=5) + P('M18,42 L35,22 L52,42Z', WHITE, sw=3, shade=False))


# ---------------------------------------------------------------- food and drink machines (town2)

def slush_machine_art():
    """Slush machine 420 x 360: three tanks in a row (slot centres x 90, 210, 330; slot floor y 330); slush cup 70 x 90; fills 60 x 50; colour buttons 56 x 56."""
    d = R(10, 10, 400, 340, '#7fd3ef', rx=30, sw=6, shade='#62bcd9', off=(-10, 0))
    for k, col in enumerate((RED, YEL, GREEN)):
        x = 40 + k * 120
        d += R(x, 30, 100, 140, '#e6f6ff', rx=26, sw=5, shade=False) + P('M%d,110 Q%d,96 %d,110 L%d,164 L%d,164Z' % (x + 6, x + 50, x + 94, x + 94, x + 6), lt(col, 0.2), sw=0, shade=False)
        d += el('rect', x=x + 14, y=44, width=14, height=90, rx=7, fill='#ffffff', opacity='0.6')
        d += R(x + 38, 170, 24, 34, GREY, rx=6, sw=4, shade=False)
        d += R(x + 6, 230, 88, 110, '#c7ecf8', rx=14, sw=4, shade=False)
    save(T + 'slush_machine', 420, 360, d)
    save(T + 'slush_cup', 70, 90, P('M6,8 L64,8 L54,86 L16,86Z', WHITE, sw=5, shade=False) + R(14, 36, 42, 10, PINK, rx=4, sw=0, shade=False) + line(48, 8, 58, -10, w=5, color=RED))
    for name, col in (('slush_fill_yellow', YEL), ('slush_fill_red', RED), ('slush_fill_green', GREEN)):
        save(T + name, 60, 50, P('M4,20 Q10,2 30,6 Q50,2 56,20 Q58,44 30,46 Q2,44 4,20Z', col, sw=4, shade=False) + C(22, 16, 6, '#ffffff', sw=0, shade=False, opacity='0.6'))
    for name, col in (('slush_btn_yellow', YEL), ('slush_btn_red', RED), ('slush_btn_green', GREEN)):
        save(T + name, 56, 56, C(28, 28, 24, col, sw=5) + P('M28,14 L28,34 M20,28 L28,38 L36,28', 'none', sw=5))
        save(T + name + '_done', 56, 56, C(28, 28, 24, col, sw=5) + stroke_path('M16,28 L25,38 L41,18', w=6, color=WHITE))
    for name, col in (('slush_drop_yellow', YEL), ('slush_drop_red', RED), ('slush_drop_green', GREEN)):
        save(T + name, 16, 16, C(8, 8, 6, col, sw=2, shade=False))


def cone_machine_art():
    """Ice-cream machine 420 x 340 (slot centres x 90, 210, 330; slot floor y 320); ice-cream cup 70 x 70; scoops 64 x 48."""
    d = R(10, 40, 400, 290, '#ffd6e8', rx=30, sw=6, shade='#f6bfd8', off=(-10, 0))
    d += R(30, 6, 360, 50, WHITE, rx=20, sw=5, shade=False)
    for k, col in enumerate((YEL, '#ffb3c1', '#b8f0a0')):
        x = 40 + k * 120
        d += C(x + 50, 110, 40, col, sw=5, shade=False) + R(x + 36, 150, 28, 40, GREY, rx=8, sw=4, shade=False)
        d += R(x + 6, 220, 88, 104, '#fff0f6', rx=14, sw=4, shade=False)
    save(T + 'cone_machine', 420, 340, d)
    save(T + 'icecream_cup', 70, 70, P('M4,8 L66,8 L56,66 L14,66Z', '#6cb8f0', sw=5, shade=False) + R(10, 26, 50, 8, WHITE, rx=4, sw=0, shade=False))
    for name, col in (('scoop_yellow', '#ffe38a'), ('scoop_red', '#ffb3c1'), ('scoop_green', '#b8f0a0')):
        save(T + name, 64, 48, P('M4,40 Q2,6 32,4 Q62,6 60,40 Q46,32 32,42 Q18,32 4,40Z', col, sw=4, shade=False) + C(22, 16, 5, '#ffffff', sw=0, shade=False))
    for name, col in (('cone_btn_yellow', YEL), ('cone_btn_red', '#ff8fa8'), ('cone_btn_green', GREEN)):
        save(T + name, 56, 56, C(28, 28, 24, col, sw=5) + C(28, 28, 9, '#ffffff', sw=0, shade=False))
        save(T + name + '_done', 56, 56, C(28, 28, 24, col, sw=5) + stroke_path('M16,28 L25,38 L41,18', w=6, color=WHITE))


def popcorn_art():
    """Popcorn machine 360 x 400: the glass kettle on top (trigger), four box slots along the bottom (x 60, 140, 220, 300; floor y 380); box 64 x 80; popcorn 64 x 44; kernel bag 70 x 80."""
    d = R(20, 10, 320, 40, RED, rx=18, sw=6, shade=False)
    d += R(30, 50, 300, 200, '#eaf8ff', rx=16, sw=6, shade=False) + R(40, 60, 24, 180, '#ffffff', rx=10, sw=0, shade=False, opacity='0.7')
    d += P('M120,140 L240,140 L220,200 L140,200Z', GREY, sw=5, shade=False)
    d += R(20, 250, 320, 140, RED, rx=20, sw=6, shade=dk(RED, 0.12), off=(-10, 0))
    for k in range(4):
        d += R(28 + k * 80, 290, 64, 92, '#b8352f', rx=10, sw=3, shade=False)
    save(T + 'popcorn_machine', 360, 400, d)
    for name, col in (('popcorn_box', RED),):
        d = P('M4,10 L60,10 L52,78 L12,78Z', WHITE, sw=5, shade=False)
        for k in range(3):
            d += el('rect', x=14 + k * 14, y=12, width=7, height=64, fill=col)
        save(T + name, 64, 80, d)
    d = ''
    for k in range(7):
        d += C(10 + (k % 4) * 15, 30 - (k // 4) * 16 + (k % 2) * 4, 11, '#ffffff', sw=3, shade=False)
    save(T + 'popcorn_heap', 64, 44, d)
    save(T + 'corn_bag', 70, 80, P('M10,14 L60,14 L64,76 L6,76Z', YEL, sw=5, shade=False) + R(14, 2, 42, 16, ORNG, rx=6, sw=4, shade=False) + C(35, 48, 12, ORNG, sw=3, shade=False))
    save(T + 'popcorn_puff', 20, 20, C(10, 10, 8, '#fffbe6', sw=2, shade=False))


def coffee_slot_art():
    """Coffee dispenser 240 x 320 (slot centre x 120, floor y 300; handle at (120, 70); lamps at (60, 40) and (180, 40)); handle 110 x 30; cup frames 80 x 90; lamps 26 x 26."""
    d = R(20, 10, 200, 300, '#8a5a3c', rx=26, sw=6, shade='#744a30', off=(-10, 0))
    d += R(40, 110, 160, 80, '#5c3a26', rx=14, sw=4, shade=False) + R(104, 186, 32, 30, GREY, rx=6, sw=4, shade=False)
    d += R(30, 200, 180, 104, '#a8724e', rx=14, sw=4, shade=False) + R(40, 292, 160, 14, '#c2cde0', rx=6, sw=4, shade=False)
    save(T + 'coffee_slot', 240, 320, d)
    save(T + 'coffee_handle', 110, 30, R(4, 6, 102, 18, '#2d3d5a', rx=9, sw=4, shade=False) + C(96, 15, 10, RED, sw=3, shade=False))
    save(T + 'lamp_green', 26, 26, C(13, 13, 10, '#6cff6c', sw=3, shade=False))
    save(T + 'lamp_red', 26, 26, C(13, 13, 10, '#ff5a5a', sw=3, shade=False))
    save(T + 'coffee_fill0', 80, 90, '')
    for k in range(1, 4):
        top = 80 - k * 20
        d = P('M6,6 L74,6 L64,86 L16,86Z', WHITE, sw=5, shade=False)
        d += P('M%d,%d L%d,%d L64,82 L16,82Z' % (6 + (86 - top) // 9, top, 74 - (86 - top) // 9, top), '#8a5a3c', sw=0, shade=False)
        save(T + 'coffee_fill%d' % k, 80, 90, d)
    save(T + 'coffee_drop', 12, 12, C(6, 6, 5, '#8a5a3c', sw=0, shade=False))


def kettle_art():
    """Kettle 160 x 130 (spout to the left); tea cups 70 x 60: empty, half, full."""
    d = P('M40,40 Q40,20 80,20 Q120,20 120,40 L134,116 Q80,128 26,116Z', TEAL, sw=6, shade=False)
    d += stroke_path('M120,50 q34,6 30,40 q-4,22 -26,24', w=8) + P('M36,70 L6,44 L14,38 L44,60Z', TEAL, sw=5, shade=False)
    d += R(66, 8, 28, 14, WOOD, rx=6, sw=4, shade=False) + el('rect', x=50, y=48, width=12, height=56, rx=6, fill='#ffffff', opacity='0.5')
    save(T + 'town_kettle', 160, 130, d)
    cup = lambda fillh: P('M6,10 L56,10 L50,56 L12,56Z', WHITE, sw=5, shade=False) + stroke_path('M56,20 q14,0 12,14 q-2,12 -14,10', w=5) + (
        P('M%d,%d L%d,%d L50,52 L12,52Z' % (8 + (46 - fillh) // 10, 56 - fillh, 54 - (46 - fillh) // 10, 56 - fillh), '#c98a4e', sw=0, shade=False) if fillh else '')
    save(T + 'teacup_empty', 70, 60, cup(0))
    save(T + 'teacup_half', 70, 60, cup(22))
    save(T + 'teacup_full', 70, 60, cup(40))


def vending_art():
    """Vending machine 260 x 420 (glass 30..230 x 40..280, three item buttons 60 x 60 below, outlet at (130, 370)); lights 220 x 40."""
    d = R(10, 10, 240, 400, BLUE, rx=26, sw=6, shade=dk(BLUE, 0.12), off=(-10, 0))
    d += R(30, 40, 200, 240, '#e6f6ff', rx=14, sw=5, shade=False) + el('rect', x=40, y=50, width=20, height=220, rx=10, fill='#ffffff', opacity='0.6')
    for y in (110, 190):
        d += R(36, y, 188, 8, GREY, rx=4, sw=2, shade=False)
    for k, col in enumerate((RED, YEL, GREEN, ORNG, PINK, PURP)):
        d += R(56 + (k % 3) * 56, 70 + (k // 3) * 80, 36, 40, col, rx=8, sw=4, shade=False)
    d += R(60, 340, 140, 56, '#2d3d5a', rx=12, sw=5, shade=False)
    save(T + 'vending_machine', 260, 420, d)
    save(T + 'vending_lights', 220, 40, ''.join(C(20 + k * 36, 20, 12, (YEL, '#ffffff')[k % 2], sw=3, shade=False) for k in range(6)))

# ---------------------------------------------------------------- play corner (toy store)

def play_corner():
    """The trampoline (resting and stretched), the music box, and the snow-man board with its loose parts."""
    leg = '#5a6b8a'
    frame = R(6, 18, 188, 22, RED, rx=11, sw=5, shade=False)
    legs = R(20, 36, 16, 40, leg, rx=6, sw=4, shade=False) + R(164, 36, 16, 40, leg, rx=6, sw=4, shade=False)
    save(T + 'trampoline_rest', 200, 80, legs + frame + R(24, 22, 152, 12, BLUE, rx=6, sw=3, shade=False))
    save(T + 'trampoline_jump', 200, 80, legs + frame + P('M24,28 Q100,70 176,28Z', BLUE, sw=4, shade=False))
    d = R(8, 30, 104, 60, PINK, rx=14, sw=5, shade=dk(PINK, 0.12)) + R(14, 10, 92, 26, '#ffd1e6', rx=10, sw=5, shade=False)
    d += C(60, 60, 12, YEL, sw=4, shade=False) + R(106, 50, 12, 10, GREY, rx=3, sw=3, shade=False)
    save(T + 'town_music_box', 120, 96, d)
    snow = '#ffffff'
    d = R(6, 6, 348, 308, '#cfe8ff', rx=26, sw=6, shade=False) + E(180, 286, 160, 30, snow, sw=0, shade=False)
    for x, y in ((60, 60), (120, 120), (290, 80), (250, 160), (40, 190), (320, 220), (180, 40)):
        d += C(x, y, 7, snow, sw=0, shade=False)
    save(T + 'snow_board', 360, 320, d)
    save(T + 'snow_base', 180, 150, C(90, 80, 66, snow, sw=6, shade='#dde8f4'))
    save(T + 'snow_upper', 130, 190, C(65, 130, 52, snow, sw=6, shade='#dde8f4') + C(65, 48, 42, snow, sw=6, shade='#dde8f4'))
    save(T + 'snow_eye', 20, 20, C(10, 10, 7, O, sw=0, shade=False))
    save(T + 'snow_nose', 50, 24, P('M4,4 L46,12 L4,20Z', ORNG, sw=4, shade=False))
    save(T + 'snow_scarf', 120, 70, R(6, 6, 108, 22, RED, rx=10, sw=4, shade=False) + R(70, 20, 24, 46, RED, rx=8, sw=4, shade=False))
    save(T + 'snow_arm', 100, 40, stroke_path('M4,30 L90,10 M60,17 L76,2 M60,17 L82,28', w=6, color='#8a5a3c'))
    save(T + 'snow_foot', 56, 30, R(4, 6, 48, 20, '#5a3d66', rx=10, sw=4, shade=False))


def toy_trains():
    """The building train (empty engine slot and wagons, and the same with a piece on), its loose pieces, a wheel."""
    wheel = lambda x: C(x, 62, 11, '#5a6b8a', sw=4, shade=False) + C(x, 62, 4, GREY, sw=0, shade=False)
    def engine(col, ghost=False):
        if ghost:
            return stroke_path('M10,54 L10,24 L40,24 L40,6 L70,6 L70,24 L86,24 L86,54Z', w=4, color=GREY) + wheel(26) + wheel(70)
        return (R(8, 22, 80, 34, col, rx=8, sw=5, shade=dk(col, 0.12)) + R(40, 4, 32, 26, col, rx=6, sw=5, shade=False) +
                R(46, 10, 20, 12, '#cfe8ff', rx=4, sw=3, shade=False) + R(14, 8, 14, 16, GREY, rx=4, sw=4, shade=False) + wheel(26) + wheel(70))
    def wagon(col=None):
        d = R(6, 40, 84, 16, WOOD, rx=6, sw=5, shade=False) + wheel(24) + wheel(72)
        if col:
            d += R(16, 8, 64, 34, col, rx=6, sw=5, shade=dk(col, 0.12)) + line(48, 10, 48, 40, w=3)
        return d
    for name, col in (('train_engine_red', RED), ('train_engine_blue', BLUE), ('train_engine_green', GREEN)):
        save(T + name, 96, 76, engine(col))
    save(T + 'train_engine_slot', 96, 76, engine(None, ghost=True))
    save(T + 'train_wagon', 96, 76, wagon())
    for name, col in (('blue', BLUE), ('yellow', YEL), ('green', GREEN), ('red', RED), ('purple', PURP)):
        save(T + 'train_wagon_' + name, 96, 76, wagon(col))
        save(T + 'train_box_' + name, 70, 40, R(4, 4, 62, 32, col, rx=6, sw=5, shade=dk(col, 0.12)) + line(35, 6, 35, 34, w=3))
    save(T + 'train_wheel', 24, 24, C(12, 12, 10, '#5a6b8a', sw=3, shade=False) + line(12, 3, 12, 21, w=3, color=GREY) + line(3, 12, 21, 12, w=3, color=GREY))
    save(T + 'train_body', 96, 60, R(8, 18, 80, 34, ORNG, rx=8, sw=5, shade=dk(ORNG, 0.12)) + R(40, 0, 32, 26, ORNG, rx=6, sw=5, shade=False) +
         R(46, 6, 20, 12, '#cfe8ff', rx=4, sw=3, shade=False) + R(14, 4, 14, 16, GREY, rx=4, sw=4, shade=False))
    save(T + 'train_car', 96, 60, R(6, 32, 84, 18, TEAL, rx=6, sw=5, shade=False) + R(14, 4, 68, 32, PINK, rx=8, sw=5, shade=dk(PINK, 0.12)))


def fairy_toys():
    """The toy fairy (body and wings), her remote control with four arrows and a home button."""
    d = C(50, 30, 20, '#ffe0c2', sw=5, shade=False) + P('M30,22 Q50,0 70,22 Q50,14 30,22Z', YEL, sw=4, shade=False)
    d += C(43, 30, 3, O, sw=0, shade=False) + C(57, 30, 3, O, sw=0, shade=False)
    d += P('M50,50 L78,108 L22,108Z', PINK, sw=5, shade=dk(PINK, 0.12)) + stroke_path('M74,60 L92,40', w=4) + C(94, 38, 6, YEL, sw=3, shade=False)
    save(T + 'fairy_body', 110, 116, d)
    w = '#d9f1ff'
    save(T + 'fairy_wings', 140, 80, E(36, 40, 32, 24, w, sw=4, shade=False, opacity='0.9') + E(104, 40, 32, 24, w, sw=4, shade=False, opacity='0.9'))
    save(T + 'town_fairy_remote', 120, 180, R(8, 8, 104, 164, PURP, rx=30, sw=6, shade=dk(PURP, 0.12)))
    for name, pts in (('up', 'M20,6 L34,30 L6,30Z'), ('down', 'M20,34 L34,10 L6,10Z'), ('left', 'M6,20 L30,6 L30,34Z'), ('right', 'M34,20 L10,6 L10,34Z')):
        save(T + 'fairy_btn_' + name, 40, 40, C(20, 20, 18, YEL, sw=4, shade=False) + P(pts, WHITE, sw=3, shade=False))
    save(T + 'fairy_home_btn', 40, 40, C(20, 20, 18, GREEN, sw=4, shade=False) + P('M20,8 L32,20 L28,20 L28,32 L12,32 L12,20 L8,20Z', WHITE, sw=3, shade=False))


def espresso_art():
    """Espresso machine 220 x 300 (spout at (110, 160), tray floor y 276, lever pivot at (170, 60)); lever 80 x 24 (pivot at its left end)."""
    d = R(20, 20, 180, 110, RED, rx=26, sw=6, shade=dk(RED, 0.12), off=(-10, 0))
    d += R(40, 130, 30, 150, dk(RED, 0.1), rx=10, sw=5, shade=False) + R(20, 270, 180, 24, GREY, rx=10, sw=5, shade=False)
    d += R(80, 130, 60, 30, GREY, rx=8, sw=4, shade=False) + C(70, 75, 22, WHITE, sw=4, shade=False) + line(70, 75, 80, 62, w=4)
    save(T + 'espresso_machine', 220, 300, d)
    save(T + 'espresso_lever', 80, 24, R(4, 6, 60, 12, '#2d3d5a', rx=6, sw=3, shade=False) + C(66, 12, 10, '#2d3d5a', sw=3, shade=False))


def build():
    street_sky()
    street_front()
    for kind, wall, awn, top in SHOPS:
        door(kind, awn if kind != 'cafe' else '#b0744a')
    wheel()
    clock()
    atm()
    monkey()
    balls()
    lights()
    lamp()
    plants()
    fountain()
    ticket_machine()
    food_cart()
    food()
    balloons()
    cars()
    toffee_sign()
    receipt_printer()
    shop_backgrounds()
    exit_button()
    counter()
    bag()
    oven()
    meats()
    grill()
    candles_lamps()
    cafe_machines()
    candy_things()
    grocery_things()
    toy_things()
    clothes_things()
    slush_machine_art()
    cone_machine_art()
    popcorn_art()
    coffee_slot_art()
    kettle_art()
    vending_art()
    play_corner()
    toy_trains()
    fairy_toys()
    espresso_art()
