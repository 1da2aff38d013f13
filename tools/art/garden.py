"""The back garden: background, paddling pool, duck boat, loungers, swing, outdoor shower, table, buttons.

Each seat sprite is drawn around the point its scene object stands on (the sprite's centre), so that a
character placed by the character model at its seat offsets sits on the seat. The numbers below say
where the seat surfaces and the ground lie inside each sprite (y down, pixels of the 1920 x 1080 view).
"""
import math
from common import *

G = 'garden/'
WOOD = HONEY_WOOD
WOOD_D = WOOD_DARK


def bar(x1, y1, x2, y2, w, col):
    """A wooden or metal bar: a thick outline line with its colour inside."""
    return line(x1, y1, x2, y2, w=w + 10) + line(x1, y1, x2, y2, w=w, color=col)


def cloud(cx, cy, s=1.0):
    d = 'M%s,%s a%s,%s 0 0 1 %s,%s a%s,%s 0 0 1 %s,%s a%s,%s 0 0 1 0,%s h-%s a%s,%s 0 0 1 0,-%s z' % tuple(
        f(v) for v in (cx - 70 * s, cy, 30 * s, 30 * s, 50 * s, -20 * s, 36 * s, 36 * s, 66 * s, 10 * s,
                       24 * s, 24 * s, 46 * s, 138 * s, 22 * s, 22 * s, 36 * s))
    return P(d, WHITE, sw=5, shade='#e3f1fb', off=(-6, -6))


def flower(x, y, col, kind):
    out = line(x, y, x, y + 44, w=5, color='#3f9a4a')
    out += el('ellipse', cx=x + 10, cy=y + 30, rx=10, ry=5, fill='#5bb84e', stroke=O, stroke_width=3, transform='rotate(-30 %d %d)' % (x + 10, y + 30))
    if kind == 'tulip':
        out += P('M%d,%d Q%d,%d %d,%d Q%d,%d %d,%d L%d,%d L%d,%d L%d,%d L%d,%d Z' % (
            x - 14, y - 18, x - 14, y + 4, x, y + 4, x + 14, y + 4, x + 14, y - 18, x + 7, y - 10, x, y - 20, x - 7, y - 10, x - 14, y - 18), col, sw=4, off=(-4, -4))
    else:
        for k in range(6):
            a = math.radians(k * 60)
            out += el('ellipse', cx=f(round(x + math.cos(a) * 11, 1)), cy=f(round(y - 6 + math.sin(a) * 11, 1)), rx=9, ry=9, fill=col, stroke=O, stroke_width=3)
        out += C(x, y - 6, 8, SUN, sw=3, shade=False)
    return out


def background():
    out = el('rect', x=0, y=0, width=1920, height=600, fill='#aee4f7')
    # the sun with soft rays
    for k in range(12):
        a = math.radians(k * 30 + 8)
        out += line(round(800 + math.cos(a) * 96), round(150 + math.sin(a) * 96), round(800 + math.cos(a) * 128), round(150 + math.sin(a) * 128), w=12, color='#ffe98a')
    out += C(800, 150, 72, LEMON, sw=6, shade='#f7c23a', off=(-10, -10))
    out += el('circle', cx=776, cy=124, r=14, fill=WHITE, opacity='0.6')
    out += cloud(330, 200, 1.1) + cloud(1210, 110, 0.9) + cloud(560, 330, 0.6)
    # far hedge and bushes behind the fence
    for i, x in enumerate(range(-40, 1980, 150)):
        out += C(x, 520 + (i % 2) * 14, 92, '#9fd67a', sw=5, shade='#8cc769')
    # the tree on the right, behind the fence
    out += P('M1660,700 Q1672,520 1650,380 L1730,380 Q1712,520 1746,700Z', BROWN, sw=6)
    out += stroke_path('M1688,560 Q1700,600 1690,650 M1712,470 Q1720,500 1714,530', w=4, color='#8d5b37')
    for cx, cy, r in ((1560, 300, 120), (1820, 290, 130), (1690, 190, 150), (1600, 150, 100), (1800, 140, 100), (1690, 340, 110)):
        out += C(cx, cy, r, LEAF, sw=6, shade='#5aae4b', off=(-14, -14))
    for cx, cy in ((1600, 250), (1760, 200), (1700, 320), (1840, 310), (1650, 130)):
        out += C(cx, cy, 16, CHERRY, sw=4, off=(-4, -4)) + el('circle', cx=cx - 5, cy=cy - 5, r=4, fill=WHITE, opacity='0.7')
    # a birdhouse on the trunk
    out += R(1668, 430, 56, 56, SUN, rx=8, sw=5) + P('M1660,434 L1696,404 L1732,434Z', SALMON, sw=5) + C(1696, 458, 10, O, sw=0, shade=False)
    # the picket fence
    out += R(0, 528, 1920, 22, SAND, rx=8, sw=5, shade=False) + R(0, 636, 1920, 22, SAND, rx=8, sw=5, shade=False)
    for x in range(10, 1920, 72):
        out += P('M%d,%d L%d,%d L%d,%d L%d,%d L%d,%d Z' % (x, 500, x + 26, 470, x + 52, 500, x + 52, 706, x, 706), VANILLA, sw=5, shade='#f0dcc0', off=(-8, 0))
    # the flower bed along the fence
    out += el('rect', x=0, y=690, width=1920, height=40, fill=CINNAMON) + line(0, 690, 1920, 690, w=5)
    cols = [CHERRY, SUN, '#ff9dcb', VIOLET, WHITE, ORANGE]
    for i, x in enumerate(range(40, 1920, 86)):
        out += flower(x, 656 + (i % 3) * 6, cols[i % len(cols)], 'tulip' if i % 2 else 'daisy')
    # the lawn, mown in stripes, with a few tufts
    out += el('rect', x=0, y=720, width=1920, height=360, fill='#8fd46a') + line(0, 720, 1920, 720, w=5)
    for i, y in enumerate(range(760, 1080, 64)):
        out += el('rect', x=0, y=y, width=1920, height=32, fill='#9ddb78')
    for i, x in enumerate(range(70, 1920, 190)):
        y = 770 + (i % 3) * 26
        out += stroke_path('M%d,%d L%d,%d M%d,%d L%d,%d M%d,%d L%d,%d' % (x - 10, y, x - 14, y - 16, x, y, x, y - 20, x + 10, y, x + 14, y - 16), w=4, color='#5fae4b')
    save(G + 'garden_bg', 1920, 1080, out)


def pool():
    """560 x 200; the pool stands on its lowest point (y 196). The water's front edge is at y 112 in the middle."""
    rim = '#ff9db5'
    back = shape('ellipse', rim, sw=6, shade=dk(rim, 0.15), off=(-8, -8), cx=280, cy=70, rx=274, ry=64)
    for k in range(10):
        a = math.radians(200 + k * 14)
        back += el('ellipse', cx=f(round(280 + math.cos(a) * 257, 1)), cy=f(round(70 + math.sin(a) * 52, 1)), rx=12, ry=9, fill=WHITE, opacity='0.8')
    ripples = ''.join(stroke_path('M%d,%d q14,-8 28,0 q14,8 28,0' % (x, y), w=4, color=WHITE, opacity='0.75')
                      for x, y in ((120, 60), (330, 84), (400, 50), (190, 96)))
    back += shape('ellipse', WATER, sw=5, shade='#5fc1e6', off=(10, 10), extra=ripples, cx=280, cy=72, rx=240, ry=40)
    save(G + 'pool_back', 560, 200, back)
    wall = AZURE
    stripes = ''.join(el('rect', x=x, y=60, width=34, height=150, fill=WHITE, opacity='0.55') for x in range(30, 560, 78))
    front = shape('path', wall, sw=6, shade=dk(wall, 0.18), off=(-10, -10), extra=stripes,
                  d='M6,70 A274,64 0 0 0 554,70 L554,130 A274,64 0 0 1 6,130 Z')
    front += shape('path', rim, sw=6, shade=dk(rim, 0.15), off=(-6, -6),
                   d='M6,70 A274,64 0 0 0 554,70 L520,72 A240,40 0 0 1 40,72 Z')
    front += stroke_path('M120,120 Q280,150 440,120', w=5, color=WHITE, opacity='0.6')
    save(G + 'pool_front', 560, 200, front)


def boat():
    """240 x 150, centred on the boat's object. The hull's front face covers y 90..140."""
    duck = SUN
    back = shape('ellipse', dk(duck, 0.35), sw=5, shade=False, cx=120, cy=92, rx=100, ry=22)
    back += P('M24,88 Q8,60 20,40 Q36,58 44,78Z', duck, sw=5)                  # tail
    back += P('M176,92 Q170,56 186,34 Q200,10 222,24 Q238,40 224,62 Q214,78 216,96Z', duck, sw=5)  # neck and head
    back += P('M222,34 Q240,36 238,46 Q232,52 220,48Z', ORANGE, sw=4, shade=False)  # beak
    back += C(206, 34, 6, O, sw=0, shade=False) + el('circle', cx=204, cy=32, r=2, fill=WHITE)
    save(G + 'duckboat_back', 240, 150, back)
    front = P('M18,90 Q120,116 222,90 L214,118 Q120,150 26,118Z', duck, sw=6, shade='#e2b92f', off=(-8, -8))
    front += P('M90,112 Q120,100 150,112 Q120,126 90,112Z', WHITE, sw=4, shade=False)  # a wing
    front += stroke_path('M34,98 Q120,120 206,98', w=4, color=WHITE, opacity='0.6')
    save(G + 'duckboat_front', 240, 150, front)


def deck_chair():
    """240 x 240 around its seat point: the seat's front bar at y 110, a footrest at y 178, ground at y 220.

    A sitter's box reaches about 104 below the seat, so seats stand that high and the feet rest on a bar."""
    fab, fab2 = '#4fc3b0', WHITE
    d = bar(64, 120, 74, 216, 10, WOOD_D) + bar(176, 120, 166, 216, 10, WOOD_D)         # back legs
    d += bar(40, 216, 52, 14, 14, WOOD) + bar(200, 216, 188, 14, 14, WOOD)             # side posts
    stripes = ''.join(el('rect', x=x, y=0, width=17, height=140, fill=fab2) for x in range(56, 200, 34))
    d += shape('path', fab, sw=5, shade=dk(fab, 0.15), off=(-6, -6), extra=stripes,
               d='M54,18 L186,18 L190,104 Q120,122 50,104 Z')
    d += bar(34, 110, 206, 110, 12, WOOD)                                               # seat front bar
    d += bar(42, 180, 198, 180, 10, WOOD)                                               # footrest
    d += bar(52, 18, 188, 18, 10, WOOD)                                                 # top bar
    save(G + 'deckchair', 240, 240, d)


def beach_basket():
    """260 x 330 around its seat point: ground at y 326, the seat at y 225. The front part is its own sprite."""
    wick, wick2 = '#f3d39b', '#dcb577'
    weave = ''.join(line(0, y, 260, y, w=3, color=wick2) for y in range(30, 330, 16))
    d = shape('path', wick, sw=6, shade=dk(wick, 0.12), off=(-10, -10), extra=weave,
              d='M12,300 L12,110 Q12,14 130,10 Q248,14 248,110 L248,300 Z')
    stripes = ''.join(el('rect', x=x, y=0, width=18, height=330, fill=WHITE) for x in range(40, 230, 36))
    d += shape('path', SALMON, sw=5, shade='#e07676', off=(8, 8), extra=stripes,
               d='M40,232 L40,118 Q40,44 130,40 Q220,44 220,118 L220,232 Z')
    d += R(36, 214, 188, 20, VANILLA, rx=10, sw=5, shade=False)                       # seat cushion
    d += P('M4,110 Q4,4 130,2 Q256,4 256,110 L236,110 Q236,24 130,22 Q24,24 24,110Z', HONEY_WOOD, sw=5)  # hood rim
    save(G + 'beach_basket', 260, 330, d)
    fr = shape('path', wick, sw=6, shade=dk(wick, 0.12), off=(-8, -8), extra=weave,
               d='M8,228 L252,228 L252,312 Q252,326 238,326 L22,326 Q8,326 8,312 Z')
    fr += R(90, 262, 80, 16, CREAM, rx=8, sw=4, shade=False)                         # a drawer handle
    fr += R(40, 300, 180, 12, HONEY_WOOD, rx=6, sw=4, shade=False)                        # a footboard
    for x0 in (6, 212):
        fr += R(x0, 168, 42, 70, HONEY_WOOD, rx=14, sw=5)                                 # armrests
    save(G + 'beach_basket_front', 260, 330, fr)


def swing():
    """Frame 400 x 420, ground at y 416, top bar at y 24. Seat 160 x 328: ropes from y 0, seat top at y 306."""
    metal = SKY
    d = bar(70, 24, 18, 412, 14, metal) + bar(70, 24, 122, 412, 14, metal)
    d += bar(330, 24, 278, 412, 14, metal) + bar(330, 24, 382, 412, 14, metal)
    d += bar(40, 24, 360, 24, 16, SALMON)
    for x in (70, 330):
        d += C(x, 24, 13, SUN, sw=4, off=(-3, -3))
    d += bar(42, 300, 98, 300, 8, metal) + bar(302, 300, 358, 300, 8, metal)
    save(G + 'swing_frame', 400, 420, d)
    s = line(30, 4, 30, 310, w=12) + line(30, 4, 30, 310, w=5, color=OAT)
    s += line(130, 4, 130, 310, w=12) + line(130, 4, 130, 310, w=5, color=OAT)
    s += R(8, 304, 144, 22, ORANGE, rx=10, sw=5)
    s += C(30, 6, 6, SLATE, sw=3, shade=False) + C(130, 6, 6, SLATE, sw=3, shade=False)
    save(G + 'swing_seat', 160, 328, s)


def shower():
    """Stall 240 x 520, ground at y 516; the head is over x 132. Tub front 210 x 80, spray 160 x 360."""
    pole = SLATE
    d = R(14, 440, 232, 76, WOOD_DARK, rx=14, sw=5, shade=False)                          # duckboard
    for x in range(30, 240, 34):
        d += line(x, 446, x, 510, w=3, color=CINNAMON)
    d += bar(36, 70, 36, 500, 14, pole) + stroke_path('M36,72 Q36,30 80,28 L120,28', w=24) + stroke_path('M36,72 Q36,30 80,28 L120,28', w=14, color=pole)
    d += R(20, 250, 32, 44, SALMON, rx=8, sw=4) + C(36, 242, 12, SUN, sw=4, shade=False)  # tap
    d += E(132, 470, 98, 22, '#8d5b37', sw=5, shade=False)                                 # the tub's back, inside
    save(G + 'shower_stall', 240, 520, d)
    head = ''
    for k in range(10):
        a = math.radians(k * 36)
        head += el('ellipse', cx=f(round(66 + math.cos(a) * 40, 1)), cy=f(round(40 + math.sin(a) * 26, 1)), rx=16, ry=12, fill=SUN, stroke=O, stroke_width=4)
    head += E(66, 40, 40, 26, ORANGE, sw=5) + ''.join(el('circle', cx=x, cy=y, r=3.5, fill=O) for x, y in ((54, 36), (66, 46), (78, 36), (60, 50), (72, 30)))
    save(G + 'shower_head', 132, 80, head)
    sp = ''
    for i, x in enumerate(range(22, 150, 18)):
        sp += stroke_path('M%d,6 Q%d,180 %d,354' % (x, x + (i - 3.5) * 4, x + (i - 3.5) * 10), w=5, color=SKY_LIGHT, opacity='0.85')
    for x, y in ((30, 90), (70, 150), (118, 120), (50, 250), (104, 290), (140, 220), (84, 60)):
        sp += el('path', d='M%d,%d q6,10 0,14 q-6,-4 0,-14z' % (x, y), fill=WATER, stroke=O, stroke_width=2.5)
    save(G + 'shower_spray', 160, 360, sp)
    tub = shape('path', HONEY_WOOD, sw=6, shade=WOOD_D, off=(-8, -8),
                extra=line(0, 30, 210, 30, w=8, color=SLATE) + line(0, 58, 210, 58, w=8, color=SLATE),
                d='M6,10 Q105,36 204,10 L196,66 Q105,84 14,66 Z')
    save(G + 'shower_tub', 210, 80, tub)


def shower_bench():
    """180 x 470 around its seat point: the seat's top at y 360, a step for the feet, ground at y 466."""
    d = R(20, 30, 140, 318, BISCUIT, rx=26, sw=6, extra=''.join(line(x, 0, x, 360, w=3, color='#dca35f') for x in (55, 90, 125)))
    for x in (48, 90, 132):
        d += C(x, 126, 8, SLATE, sw=4, shade=False) + stroke_path('M%d,130 Q%d,146 %d,140' % (x, x + 8, x + 12), w=5)
    d += R(30, 236, 120, 14, WOOD, rx=6, sw=4, shade=False)                                # a little shelf
    d += R(44, 198, 26, 40, VIOLET, rx=8, sw=4) + R(50, 190, 14, 10, CREAM, rx=3, sw=3, shade=False)  # shampoo
    d += E(114, 224, 20, 14, SUN, sw=4) + C(126, 208, 11, SUN, sw=4) + P('M134,206 L146,210 L134,214Z', ORANGE, sw=3, shade=False)  # rubber duck
    d += bar(36, 380, 30, 462, 10, WOOD_D) + bar(144, 380, 150, 462, 10, WOOD_D)
    d += R(10, 360, 160, 22, WOOD, rx=10, sw=5)
    d += R(26, 420, 128, 44, WOOD_DARK, rx=8, sw=5) + line(30, 442, 150, 442, w=3, color=CINNAMON)   # the step
    save(G + 'shower_bench', 180, 470, d)


def table():
    """120 x 130: a little round garden table, its top at y 16, ground at y 128."""
    d = bar(60, 30, 60, 118, 12, SUN) + R(24, 112, 72, 14, SUN, rx=7, sw=5, shade=False)
    d += E(60, 22, 56, 16, WHITE, sw=6, shade=LILAC, off=(-6, -6))
    save(G + 'garden_table', 120, 130, d)


def stone():
    """150 x 110: a round garden stone to lift; its foot on the lawn at y 104."""
    d = E(75, 64, 68, 40, SILVER, sw=6, shade=SLATE, off=(-8, -8))
    d += E(52, 50, 14, 7, MIST, sw=0, shade=False) + E(100, 76, 8, 5, SLATE, sw=0, shade=False)
    save(G + 'garden_stone', 150, 110, d)


def ladybird():
    """80 x 64: a ladybird that hides under the garden stone."""
    d = C(40, 18, 12, OUTLINE, sw=0, shade=False)
    d += E(40, 38, 30, 24, RED, sw=5, off=(-5, -5))
    d += line(40, 16, 40, 60, w=4)
    for x, y in ((28, 32), (52, 32), (30, 48), (50, 48)):
        d += C(x, y, 5, OUTLINE, sw=0, shade=False)
    d += C(35, 14, 3, WHITE, sw=0, shade=False) + C(45, 14, 3, WHITE, sw=0, shade=False)
    save(G + 'ladybird', 80, 64, d)


def buttons():
    def button(name, col, icon):
        d = C(70, 74, 62, dk(col, 0.3), sw=0, shade=False) + C(70, 66, 62, col, sw=6, off=(-10, -10))
        d += el('path', d='M30,44 Q50,18 84,16', fill='none', stroke=WHITE, stroke_width=8, stroke_linecap='round', opacity='0.5')
        save(G + name, 140, 140, d + icon)
    # to the garden: a flower in the door's window colours
    fl = ''.join(el('ellipse', cx=f(round(70 + math.cos(math.radians(k * 72 - 90)) * 18, 1)), cy=f(round(56 + math.sin(math.radians(k * 72 - 90)) * 18, 1)),
                    rx=13, ry=13, fill=WHITE, stroke=O, stroke_width=4) for k in range(5))
    fl = line(70, 70, 70, 104, w=8, color=WHITE) + el('ellipse', cx=84, cy=92, rx=11, ry=6, fill=WHITE, stroke=O, stroke_width=4) + fl
    fl += C(70, 56, 11, SUN, sw=4, shade=False)
    button('btn_garden', GREEN, fl)
    # back to the kitchen: a door with a round window
    door = R(44, 30, 52, 74, WHITE, rx=10, sw=5, shade=False) + C(70, 52, 10, SKY, sw=4, shade=False) + C(86, 74, 4, ORANGE, sw=3, shade=False)
    button('btn_kitchen', ORANGE, door)


def build():
    background()
    pool()
    boat()
    deck_chair()
    beach_basket()
    swing()
    shower()
    shower_bench()
    table()
    stone()
    ladybird()
    buttons()
