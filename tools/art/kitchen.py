"""The kitchen: background and props."""
import math
from common import *

K = 'kitchen/'
WOOD = HONEY_WOOD
CAB = CUPBOARD_BLUE


def background():
    out = el('rect', x=0, y=0, width=1920, height=730, fill=BUTTER)
    for x in range(0, 1920, 96):
        out += el('rect', x=x + 24, y=0, width=44, height=730, fill='#fbd99c', opacity='0.55')
        for y in range(60, 700, 120):
            out += el('circle', cx=x + 72 + (48 if (y // 120) % 2 else 0) - 48, cy=y, r=5, fill='#f6c982')
    out += el('rect', x=0, y=0, width=1920, height=26, fill='#e99a62') + line(0, 26, 1920, 26, w=5)
    # tiles behind the counter
    out += el('rect', x=330, y=330, width=980, height=160, fill='#c4ecdf')
    for x in range(330, 1311, 49):
        out += line(x, 330, x, 490, w=3, color='#97d2c0')
    for y in range(330, 491, 40):
        out += line(330, y, 1310, y, w=3, color='#97d2c0')
    out += el('rect', x=330, y=330, width=980, height=160, fill='none', stroke=O, stroke_width=5)
    # window
    out += R(680, 80, 320, 300, VANILLA, rx=22, sw=6)
    out += el('rect', x=704, y=104, width=272, height=252, rx=10, fill='#9fdcf5', stroke=O, stroke_width=5)
    out += el('circle', cx=920, cy=160, r=32, fill=LEMON, stroke=O, stroke_width=4)
    for cx, cy in ((770, 180), (880, 250)):
        out += el('path', d='M%d,%d a22,22 0 0 1 36,-14 a26,26 0 0 1 46,8 a18,18 0 0 1 0,34 h-82 a16,16 0 0 1 0,-28z' % (cx - 40, cy),
                  fill=WHITE, stroke=O, stroke_width=4)
    out += el('path', d='M704,320 Q780,290 850,316 T976,300 V356 H704Z', fill='#86cf6e', stroke=O, stroke_width=4)
    out += line(840, 104, 840, 356, w=10, color=VANILLA) + line(704, 230, 976, 230, w=10, color=VANILLA)
    out += stroke_path('M835,104 V356 M845,104 V356 M704,225 H976 M704,235 H976', w=3)
    out += R(660, 366, 360, 28, '#f7b77a', rx=10, sw=5)
    # curtains
    for s in (-1, 1):
        x = 840 + s * 150
        d = 'M%d,60 L%d,60 Q%d,220 %d,360 Q%d,372 %d,360 Q%d,220 %d,60Z' % (x - 40, x + 40, x + s * -10, x + s * -20, x, x - s * 60, x - s * 30, x - 40)
        d = 'M%d,62 L%d,62 Q%d,210 %d,340 L%d,350 Q%d,210 %d,62Z' % (x - s * 60, x + s * 40, x + s * 20, x + s * 10, x - s * 50, x - s * 70, x - s * 60)
        out += P(d, SALMON, sw=5)
    out += R(640, 50, 400, 18, BROWN, rx=9, sw=5, shade=False)
    # upper cupboard carcasses (seen when a door is open)
    for x in (380, 1040):
        out += R(x, 50, 260, 210, '#d9925a', rx=12, sw=6)
        out += el('rect', x=x + 16, y=66, width=228, height=178, rx=6, fill=TOFFEE)
        out += R(x + 16, 146, 228, 14, '#f0b27a', rx=4, sw=4, shade=False)
        for i in range(3):
            out += E(x + 62 + i * 68, 128, 26, 18, CREAM, sw=4, shade=False)
            out += E(x + 62 + i * 68, 128, 12, 8, '#dbeef8', sw=0, shade=False)
            out += R(x + 44 + i * 68, 190, 40, 46, [SALMON, SUN, MINT][i], rx=8, sw=4)
        out += R(x - 10, 254, 280, 16, WOOD, rx=6, sw=5, shade=False)
    # base cabinets and worktop
    out += R(340, 500, 960, 236, CAB, rx=10, sw=6)
    for i in range(4):
        x = 360 + i * 235
        out += R(x, 520, 215, 196, lt(CAB, 0.25), rx=12, sw=4, shade=False)
        out += R(x + 95, 540, 26, 10, CREAM, rx=5, sw=3, shade=False)
    out += R(322, 474, 996, 34, '#f7efe0', rx=10, sw=6)
    # floor
    out += el('rect', x=0, y=730, width=1920, height=350, fill='#eab27a')
    for i, y in enumerate(range(730, 1080, 50)):
        out += line(0, y, 1920, y, w=3, color=HAZEL)
        off = (i % 2) * 120
        for x in range(-120 + off, 1920, 240):
            out += line(x, y, x, y + 50, w=3, color=HAZEL)
    out += el('rect', x=0, y=716, width=1920, height=20, fill='#c9885a') + line(0, 716, 1920, 716, w=5) + line(0, 736, 1920, 736, w=4)
    # a small wall shelf on the right
    out += R(1500, 420, 300, 20, WOOD, rx=8, sw=5)
    out += R(1530, 372, 44, 48, SUN, rx=8, sw=4) + R(1590, 360, 40, 60, SALMON, rx=8, sw=4)
    out += C(1700, 398, 22, MINT, sw=4)
    save(K + 'kitchen_bg', 1920, 1080, out)


def cupboards():
    for side in ('left', 'right'):
        d = R(4, 4, 252, 202, PEACH, rx=14, sw=6)
        d += R(22, 22, 100, 166, lt(PEACH, 0.3), rx=10, sw=4, shade=False) + R(138, 22, 100, 166, lt(PEACH, 0.3), rx=10, sw=4, shade=False)
        d += C(110, 105, 9, CREAM, sw=4, shade=False) + C(150, 105, 9, CREAM, sw=4, shade=False)
        save(K + 'cupboard_%s_closed' % side, 260, 210, d)
        # open: two leaves swung out, seen edge-on, at both sides of the carcass (width 360)
        leaf = 'M6,16 L66,4 L66,216 L6,204Z'
        d = P(leaf, PEACH, sw=5) + P('M18,30 L54,22 L54,198 L18,190Z', lt(PEACH, 0.3), sw=3, shade=False)
        d += '<g transform="translate(360 0) scale(-1 1)">' + P(leaf, PEACH, sw=5) + P('M18,30 L54,22 L54,198 L18,190Z', lt(PEACH, 0.3), sw=3, shade=False) + '</g>'
        save(K + 'cupboard_%s_open' % side, 360, 220, d)


def carpets():
    pats = [
        (SALMON, '#fbe3c5', 'rings'), (SKY, VANILLA, 'dots'), (LIME, SUN, 'flower')]
    for i, (a, b, kind) in enumerate(pats):
        ex = ''
        if kind == 'rings':
            ex = el('ellipse', cx=220, cy=60, rx=150, ry=38, fill=b) + el('ellipse', cx=220, cy=60, rx=90, ry=22, fill=a) + el('ellipse', cx=220, cy=60, rx=40, ry=10, fill=b)
        elif kind == 'dots':
            for x in range(60, 400, 46):
                for y in (36, 60, 84):
                    ex += el('circle', cx=x + (23 if y == 60 else 0), cy=y, r=7, fill=b)
        else:
            for k in range(8):
                ang = math.radians(k * 45)
                ex += el('ellipse', cx=220 + math.cos(ang) * 60, cy=60 + math.sin(ang) * 18, rx=34, ry=12, fill=b)
            ex += el('ellipse', cx=220, cy=60, rx=24, ry=9, fill=SALMON)
        d = shape('ellipse', a, sw=6, shade=dk(a, 0.15), off=(-8, -8), extra=ex, cx=220, cy=60, rx=212, ry=52)
        d += el('ellipse', cx=220, cy=60, rx=196, ry=44, fill='none', stroke=lt(a, 0.5), stroke_width=4, stroke_dasharray='10 8')
        save(K + 'carpet_round%d' % (i + 1), 440, 120, d)
    pats = [('#8e6bd1', SUN, 'zigzag'), (EMERALD, VANILLA, 'stripes'), (PUMPKIN, BUTTER, 'diamonds')]
    for i, (a, b, kind) in enumerate(pats):
        ex = ''
        if kind == 'zigzag':
            dd = 'M0,50 ' + ' '.join('L%d,%d' % (x, 30 if (x // 30) % 2 else 70) for x in range(0, 561, 30))
            ex = stroke_path(dd, w=12, color=b)
        elif kind == 'stripes':
            for x in range(30, 540, 60):
                ex += el('rect', x=x, y=0, width=26, height=100, fill=b)
        else:
            for x in range(40, 540, 70):
                ex += el('path', d='M%d,50 L%d,26 L%d,50 L%d,74Z' % (x, x + 25, x + 50, x + 25), fill=b)
        d = R(10, 8, 520, 84, a, rx=18, sw=6, extra=ex, shade=dk(a, 0.15))
        for x in range(16, 540, 20):
            d += line(x, 92, x, 102, w=4) + line(x, 0, x, 8, w=4)
        save(K + 'carpet_long%d' % (i + 1), 540, 104, d)


def pot(col, plant):
    d = ''
    if plant == 'tulips':
        for x, c, h in ((-30, SALMON, 110), (0, SUN, 130), (30, PURPLE, 105)):
            d += line(70 + x, 140, 70 + x * 0.6, 150 - h + 20, w=6, color=FERN)
            d += P('M%d,%d q-18,-6 -14,-32 l8,10 6,-14 6,14 8,-10 q4,26 -14,32z' % (70 + x * 0.6, 150 - h + 26), c, sw=4)
        d += P('M48,140 q-30,-40 -10,-70 q14,40 16,70z', GREEN, sw=4) + P('M92,140 q30,-40 10,-70 q-14,40 -16,70z', GREEN, sw=4)
    elif plant == 'cactus':
        d += R(52, 40, 36, 110, GREEN, rx=18, sw=5) + R(22, 70, 26, 50, GREEN, rx=13, sw=5) + R(92, 56, 26, 50, GREEN, rx=13, sw=5)
        d += R(44, 108, 16, 14, GREEN, rx=6, sw=0, shade=False) + R(80, 96, 16, 14, GREEN, rx=6, sw=0, shade=False)
        d += C(70, 38, 10, PINK, sw=4, shade=False)
        for x, y in ((62, 70), (78, 96), (64, 124), (32, 88), (104, 74)):
            d += line(x, y, x + 4, y - 4, w=2.5)
    elif plant == 'sunflower':
        d += line(70, 150, 70, 50, w=7, color=FERN)
        d += P('M70,110 q-36,-4 -40,-26 q26,0 40,26z', GREEN, sw=4) + P('M70,96 q36,-4 40,-26 q-26,0 -40,26z', GREEN, sw=4)
        for k in range(12):
            a = math.radians(k * 30)
            d += shape('ellipse', GOLD, sw=3.5, shade=False, cx=70 + math.cos(a) * 24, cy=42 + math.sin(a) * 24, rx=12, ry=7,
                       transform='rotate(%d %s %s)' % (k * 30, f(70 + math.cos(a) * 24), f(42 + math.sin(a) * 24)))
        d += C(70, 42, 18, CHOCOLATE, sw=4)
    elif plant == 'daisies':
        for x, y in ((40, 70), (70, 50), (100, 74), (58, 96), (88, 100)):
            d += line(x, y, 70, 150, w=5, color=FERN)
        for x, y in ((40, 70), (70, 50), (100, 74), (58, 96), (88, 100)):
            for k in range(8):
                a = math.radians(k * 45)
                d += el('ellipse', cx=x + math.cos(a) * 11, cy=y + math.sin(a) * 11, rx=7, ry=7, fill=WHITE, stroke=O, stroke_width=2.5)
            d += C(x, y, 7, GOLD, sw=3, shade=False)
    elif plant == 'fern':
        for k, a in enumerate(range(-70, 71, 28)):
            r = math.radians(a - 90)
            x2, y2 = 70 + math.cos(r) * 100, 146 + math.sin(r) * 100
            d += P('M70,146 Q%s,%s %s,%s Q%s,%s 70,146z' % (f(70 + math.cos(r - 0.25) * 60), f(146 + math.sin(r - 0.25) * 60), f(x2), f(y2),
                                                          f(70 + math.cos(r + 0.25) * 60), f(146 + math.sin(r + 0.25) * 60)), [FERN, '#6fc47a'][k % 2], sw=4, shade=False)
    else:  # rose bush
        d += C(70, 90, 50, FERN, sw=5)
        for x, y in ((50, 70), (88, 66), (70, 100), (42, 106), (100, 104)):
            d += C(x, y, 12, RED, sw=3.5, shade=False) + stroke_path('M%d,%d q5,-6 8,2' % (x - 4, y), w=2.5)
    pot_d = P('M20,146 L120,146 L108,228 Q70,236 32,228Z', col, sw=6) + R(12, 136, 116, 26, lt(col, 0.15), rx=10, sw=6, shade=False)
    return d + pot_d


def plants():
    for i, plant in enumerate(('tulips', 'cactus', 'sunflower')):
        save(K + 'pot1_%s' % plant, 140, 240, pot('#e07a4a', plant))
    for i, plant in enumerate(('daisies', 'fern', 'roses')):
        save(K + 'pot2_%s' % plant, 140, 240, pot(BLUE, plant))


def pictures():
    def frame(inner, col):
        return R(4, 4, 232, 182, col, rx=14, sw=6) + '<g>' + inner + '</g>' + el('rect', x=26, y=26, width=188, height=138, rx=6, fill='none', stroke=O, stroke_width=5)
    sky = el('rect', x=26, y=26, width=188, height=138, rx=6, fill=SKY_LIGHT)
    a = sky + el('circle', cx=170, cy=62, r=20, fill=LEMON, stroke=O, stroke_width=4)
    a += el('path', d='M26,130 Q80,84 130,120 T214,110 V164 H26Z', fill='#86cf6e', stroke=O, stroke_width=4)
    a += R(64, 98, 50, 40, SALMON, rx=4, sw=4, shade=False) + P('M58,100 L89,74 L120,100Z', PURPLE, sw=4, shade=False) + R(82, 114, 14, 24, VANILLA, rx=3, sw=3, shade=False)
    save(K + 'picture_house', 240, 190, frame(a, GOLD))
    b = el('rect', x=26, y=26, width=188, height=138, rx=6, fill='#fbd3e0')
    b += P('M80,70 L86,36 L104,60 Q120,54 136,60 L154,36 L160,70 Q172,96 152,124 Q120,142 88,124 Q68,96 80,70Z', APRICOT, sw=5)
    b += el('circle', cx=104, cy=90, r=6, fill=O) + el('circle', cx=136, cy=90, r=6, fill=O) + P('M114,104 L126,104 L120,112Z', PINK, sw=3, shade=False)
    b += stroke_path('M120,112 Q112,122 104,116 M120,112 Q128,122 136,116', w=3) + stroke_path('M70,104 L96,108 M70,116 L96,112 M170,104 L144,108 M170,116 L144,112', w=2.5)
    save(K + 'picture_cat', 240, 190, frame(b, SKY))
    c = el('rect', x=26, y=26, width=188, height=138, rx=6, fill='#cdeefb') + el('rect', x=26, y=118, width=188, height=46, fill=BLUE_DEEP)
    c += stroke_path('M40,130 q10,-6 20,0 t20,0 M130,146 q10,-6 20,0 t20,0', w=3, color=WHITE)
    c += P('M70,112 L170,112 L154,132 L86,132Z', RED, sw=4) + line(120, 112, 120, 44, w=4) + P('M124,48 L124,106 L164,106Z', VANILLA, sw=4, shade=False) + P('M116,56 L116,106 L84,106Z', SUN, sw=4, shade=False)
    save(K + 'picture_boat', 240, 190, frame(c, LIME))


def horse():
    d = P('M20,206 Q150,250 280,206 L284,214 Q150,262 16,214Z', BRICK, sw=5)
    d += line(86, 160, 70, 214, w=12) + line(86, 160, 70, 214, w=5, color=GOLD) + line(206, 160, 224, 214, w=12) + line(206, 160, 224, 214, w=5, color=GOLD)
    d += E(150, 148, 86, 40, IVORY, sw=6)
    d += P('M210,128 Q236,60 226,30 L262,44 Q286,70 270,96 Q250,104 238,96 Q236,128 224,150Z', IVORY, sw=6)
    d += P('M226,30 Q200,30 196,60 Q204,90 220,110 Q214,70 232,50Z', SALMON, sw=5, shade=False)
    d += P('M230,28 L238,6 L248,30Z', IVORY, sw=4, shade=False) + el('circle', cx=250, cy=56, r=5, fill=O)
    d += P('M66,136 Q30,132 26,170 Q44,160 64,160Z', SALMON, sw=5, shade=False)
    d += R(118, 110, 60, 22, BLUE_DEEP, rx=10, sw=4, shade=False)
    for x in (96, 130, 170, 204):
        d += el('circle', cx=x, cy=164, r=6, fill=SUN, stroke=O, stroke_width=3)
    save(K + 'rocking_horse', 300, 250, d)


def toys():
    d = P('M60,16 L60,34', 'none', sw=0, shade=False) + line(60, 6, 60, 30, w=8) + line(60, 6, 60, 30, w=3, color=SUN)
    d += P('M8,62 Q60,20 112,62 Q96,100 60,126 Q24,100 8,62Z', RED, sw=6, extra=el('rect', x=0, y=50, width=120, height=16, fill=SUN) + el('rect', x=0, y=76, width=120, height=12, fill=BLUE_DEEP))
    save(K + 'toy_top', 120, 132, d)
    body = P('M14,96 L14,64 Q18,48 44,46 L70,14 Q80,6 150,8 Q170,10 186,44 L222,50 Q236,54 236,76 L236,96Z', GOLD, sw=6)
    body += P('M84,20 L146,20 Q158,22 168,44 L76,44Z', SKY_LIGHT, sw=5, shade=False) + line(122, 20, 122, 44, w=5)
    body += R(214, 60, 18, 12, VANILLA, rx=5, sw=3, shade=False) + R(16, 62, 14, 12, RED, rx=4, sw=3, shade=False)
    body += el('path', d='M60,96 a26,26 0 0 1 52,0Z M150,96 a26,26 0 0 1 52,0Z', fill=O)
    save(K + 'toycar_body', 240, 104, body)
    w = C(30, 30, 26, DUSK, sw=4) + C(30, 30, 12, CLOUD, sw=4, shade=False)
    for k in range(4):
        a = math.radians(k * 90)
        w += line(30 + math.cos(a) * 4, 30 + math.sin(a) * 4, 30 + math.cos(a) * 10, 30 + math.sin(a) * 10, w=3)
    save(K + 'toycar_wheel', 60, 60, w)


def sink():
    d = R(6, 20, 268, 46, '#d5dde8', rx=20, sw=6) + el('rect', x=26, y=30, width=228, height=24, rx=12, fill='#8b97ad', stroke=O, stroke_width=4)
    d += R(0, 10, 280, 16, '#eef2f7', rx=8, sw=5, shade=False)
    save(K + 'sink', 280, 72, d)
    save(K + 'sink_water', 230, 26, el('rect', x=2, y=2, width=226, height=22, rx=11, fill=AZURE, stroke='#3f8fc8', stroke_width=3)
         + el('path', d='M20,12 q12,-6 24,0 t24,0 M120,14 q12,-6 24,0 t24,0', fill='none', stroke=WHITE, stroke_width=3, stroke_linecap='round'))
    bub = ''
    for i, (x, y, r) in enumerate(((20, 30, 14), (44, 22, 18), (74, 28, 14), (100, 18, 20), (130, 26, 16), (160, 20, 18), (190, 28, 14), (214, 24, 16))):
        bub += el('circle', cx=x, cy=y, r=r, fill=WHITE, stroke='#9fcbe8', stroke_width=3)
        bub += el('circle', cx=x - r * 0.35, cy=y - r * 0.35, r=r * 0.25, fill=ICE)
    save(K + 'sink_bubbles', 236, 50, bub)
    for state, ang in (('off', 0), ('on', -40)):
        t = R(40, 96, 40, 40, SILVER, rx=8, sw=5)
        t += P('M50,100 L50,40 Q50,16 76,16 L104,16 Q116,16 116,30 L116,44 L100,44 L100,34 L76,34 Q68,34 68,42 L68,100Z', MIST, sw=5)
        t += '<g transform="rotate(%d 60 36)">' % ang + line(60, 36, 22, 10, w=16) + line(60, 36, 22, 10, w=8, color=RED) + C(60, 36, 10, SILVER, sw=4, shade=False) + '</g>'
        save(K + 'tap_%s' % state, 124, 140, t)
    s = el('path', d='M4,0 L20,0 Q22,60 26,116 Q12,124 0,116 Q2,60 4,0Z', fill='#7fcff5', opacity='0.85', stroke='#3f8fc8', stroke_width=3)
    s += line(11, 10, 10, 100, w=3, color=WHITE, opacity='0.8')
    save(K + 'tap_water', 26, 124, s)


def fridge():
    col = '#f4f7fb'
    closed = R(6, 6, 248, 478, col, rx=26, sw=6) + line(10, 170, 250, 170, w=5)
    closed += R(26, 50, 14, 90, SILVER, rx=7, sw=4, shade=False) + R(26, 200, 14, 120, SILVER, rx=7, sw=4, shade=False)
    closed += C(180, 240, 16, SALMON, sw=4) + R(150, 290, 60, 44, SUN, rx=6, sw=4) + C(120, 80, 14, MINT, sw=4)
    closed += R(30, 474, 40, 12, SLATE, rx=4, sw=3, shade=False) + R(190, 474, 40, 12, SLATE, rx=4, sw=3, shade=False)
    save(K + 'fridge_closed', 260, 490, closed)
    # open: carcass on the right (x 120..380), door swung out on the left
    o = R(126, 6, 248, 478, col, rx=26, sw=6)
    o += el('rect', x=146, y=26, width=208, height=438, rx=14, fill='#d6f0fb', stroke=O, stroke_width=4)
    o += line(146, 170, 354, 170, w=10, color=WHITE) + line(146, 170, 354, 170, w=3)
    for y in (110, 270, 370):
        o += R(146, y, 208, 12, WHITE, rx=4, sw=4, shade=False)
    o += R(150, 400, 200, 60, SKY_LIGHT, rx=10, sw=4, shade=False)
    o += P('M6,22 L110,6 L110,484 L6,468Z', col, sw=6) + P('M20,40 L96,30 L96,460 L20,450Z', '#e3e9f2', sw=4, shade=False)
    for y in (120, 250, 380):
        o += R(22, y, 72, 14, WHITE, rx=5, sw=4, shade=False)
    o += R(34, 96, 16, 26, SALMON, rx=4, sw=3, shade=False) + R(58, 92, 16, 30, LIME, rx=4, sw=3, shade=False)
    o += R(36, 350, 20, 32, CREAM, rx=4, sw=3, shade=False)
    save(K + 'fridge_open', 380, 490, o)
    save(K + 'fridge_shelf', 208, 14, R(2, 1, 204, 12, WHITE, rx=4, sw=3, shade=False))


def milk_machine():
    d = R(20, 250, 170, 40, '#9b6bd6', rx=12, sw=6)
    d += R(30, 6, 150, 110, SKY_LIGHT, rx=20, sw=6) + el('rect', x=42, y=46, width=126, height=60, rx=12, fill=CREAM)
    d += stroke_path('M42,50 q20,-8 42,0 t42,0 t42,0', w=4, color=WHITE)
    d += R(10, 100, 190, 90, VIOLET, rx=24, sw=6) + R(86, 186, 38, 26, CLOUD, rx=6, sw=5)
    d += C(56, 144, 18, SUN, sw=5) + C(150, 144, 12, MINT, sw=4, shade=False)
    d += R(40, 210, 130, 42, lt(VIOLET, 0.4), rx=8, sw=4, shade=False)
    d += P('M70,30 l10,-16 l10,16z', WHITE, sw=3, shade=False)
    save(K + 'milk_machine', 168, 237, '<g transform="scale(0.8)">%s</g>' % d)
    save(K + 'milk_button', 44, 44, C(22, 22, 18, SUN, sw=5))
    save(K + 'milk_stream', 22, 96, el('path', d='M3,0 H19 Q18,50 17,96 H5 Q4,50 3,0Z', fill=CREAM, stroke=SILVER, stroke_width=3))
    sp = el('ellipse', cx=40, cy=24, rx=34, ry=8, fill=CREAM, stroke=SILVER, stroke_width=3)
    for x, y in ((12, 12), (24, 6), (58, 8), (68, 14)):
        sp += el('circle', cx=x, cy=y, r=4, fill=CREAM, stroke=SILVER, stroke_width=2)
    save(K + 'milk_splash', 80, 34, sp)
    for st in ('empty', 'full'):
        g = ''
        if st == 'full':
            g += el('path', d='M14,26 L66,26 L60,100 Q40,106 20,100Z', fill=CREAM)
        g += el('path', d='M8,6 L72,6 L62,102 Q40,110 18,102Z', fill=ICE, opacity='0.45', stroke=O, stroke_width=5, stroke_linejoin='round')
        g += line(20, 20, 26, 90, w=4, color=WHITE, opacity='0.9')
        save(K + 'milkglass_%s' % st, 80, 112, g)


def breadbox():
    base = R(6, 60, 208, 86, RED, rx=18, sw=6) + R(80, 96, 60, 14, CREAM, rx=7, sw=4, shade=False)
    closed = base + P('M6,80 Q6,14 110,14 Q214,14 214,80Z', TERRACOTTA, sw=6) + R(92, 28, 36, 12, SUN, rx=6, sw=4, shade=False)
    save(K + 'breadbox_closed', 220, 150, closed)
    lid = P('M10,20 Q110,-20 210,20 L206,40 Q110,6 14,40Z', TERRACOTTA, sw=5)
    loaf = P('M36,70 Q36,36 110,36 Q184,36 184,70Z', HONEY_WOOD, sw=5) + stroke_path('M80,50 l10,-10 M110,50 l10,-10 M140,50 l10,-10', w=4, color=TOFFEE)
    save(K + 'breadbox_open', 220, 150, lid + el('rect', x=16, y=62, width=188, height=20, fill='#7a2f2a') + loaf + base)
    sl = P('M12,80 L12,40 Q4,10 40,10 Q46,2 58,8 Q88,2 88,34 L80,80Z', CARAMEL, sw=5)
    sl += P('M22,74 L22,40 Q16,20 42,20 Q50,12 60,18 Q80,14 76,38 L70,74Z', '#fbe3b4', sw=0, shade=False)
    sl += el('circle', cx=40, cy=50, r=2.5, fill=TAN) + el('circle', cx=56, cy=60, r=2.5, fill=TAN)
    save(K + 'bread_slice', 96, 88, sl)


def table_chairs():
    t = line(60, 70, 50, 236, w=22) + line(60, 70, 50, 236, w=12, color=WOOD) + line(400, 70, 410, 236, w=22) + line(400, 70, 410, 236, w=12, color=WOOD)
    t += R(6, 32, 448, 40, SALMON, rx=14, sw=6, extra=''.join(el('rect', x=x, y=32, width=24, height=40, fill=SHELL_PINK) for x in range(20, 450, 48)))
    t += R(0, 14, 460, 26, WOOD, rx=12, sw=6)
    save(K + 'kitchen_table', 460, 242, t)
    for i, col in ((1, GOLD), (2, SKY)):
        c = line(34, 180, 28, 296, w=18) + line(34, 180, 28, 296, w=8, color=col) + line(146, 180, 152, 296, w=18) + line(146, 180, 152, 296, w=8, color=col)
        c += R(26, 10, 128, 132, col, rx=30, sw=6) + R(46, 34, 88, 70, lt(col, 0.4), rx=20, sw=4, shade=False)
        c += line(50, 138, 50, 168, w=18) + line(50, 138, 50, 168, w=8, color=col) + line(130, 138, 130, 168, w=18) + line(130, 138, 130, 168, w=8, color=col)
        c += R(6, 160, 168, 32, dk(col, 0.1), rx=14, sw=6)
        save(K + 'kitchen_chair%d' % i, 180, 300, c)


def build():
    background()
    cupboards()
    carpets()
    plants()
    pictures()
    horse()
    toys()
    sink()
    fridge()
    milk_machine()
    breadbox()
    table_chairs()


# where each prop sits in the 1920 x 1080 kitchen (centre, screen pixels, y down)
LAYOUT = [
    ('kitchen/carpet_long1', 820, 790), ('kitchen/carpet_round1', 1600, 800),
    ('kitchen/fridge_closed', 190, 490), ('kitchen/cupboard_left_closed', 510, 155), ('kitchen/cupboard_right_open', 1170, 155),
    ('kitchen/sink', 700, 490), ('kitchen/tap_on', 700, 412), ('kitchen/tap_water', 720, 470), ('kitchen/sink_bubbles', 700, 470),
    ('kitchen/milk_machine', 1060, 356), ('kitchen/milkglass_full', 1060, 425), ('kitchen/breadbox_open', 1210, 400),
    ('kitchen/bread_slice', 1280, 436), ('kitchen/pot1_tulips', 420, 356), ('kitchen/pot2_daisies', 1850, 700),
    ('kitchen/picture_house', 1620, 230), ('kitchen/rocking_horse', 240, 760), ('kitchen/toy_top', 880, 790),
    ('kitchen/toycar_body', 1110, 800), ('kitchen/kitchen_chair1', 1420, 680), ('kitchen/kitchen_table', 1610, 690),
    ('kitchen/kitchen_chair2', 1790, 690),
]
