"""Furniture, foods, drinks, wearables, the ball and the kitchen props that act while held."""
import math
from common import *

WOOD = HONEY_WOOD


def furniture():
    F = 'furniture/'
    b = R(10, 60, 30, 220, WOOD, rx=12, sw=6) + R(520, 130, 30, 150, WOOD, rx=12, sw=6)
    b += R(20, 150, 520, 70, CREAM, rx=20, sw=6)
    b += R(170, 130, 370, 100, SKY, rx=24, sw=6, extra=''.join(el('circle', cx=x, cy=y, r=8, fill=SKY_LIGHT) for x in range(190, 540, 40) for y in (150, 190, 226)))
    b += R(36, 110, 140, 60, WHITE, rx=28, sw=6)
    b += R(10, 230, 540, 30, WOOD, rx=12, sw=6)
    save(F + 'bed', 560, 300, b)
    save(F + 'pillow', 150, 70, R(5, 5, 140, 60, WHITE, rx=28, sw=6))
    c = R(20, 10, 120, 120, LIME, rx=26, sw=6) + line(30, 180, 26, 270, w=18) + line(30, 180, 26, 270, w=8, color=WOOD)
    c += line(130, 180, 134, 270, w=18) + line(130, 180, 134, 270, w=8, color=WOOD) + line(40, 124, 40, 160, w=18) + line(40, 124, 40, 160, w=8, color=WOOD)
    c += line(120, 124, 120, 160, w=18) + line(120, 124, 120, 160, w=8, color=WOOD) + R(4, 150, 152, 34, EMERALD, rx=14, sw=6)
    save(F + 'chair', 160, 276, c)
    s = line(30, 40, 20, 150, w=18) + line(30, 40, 20, 150, w=8, color=WOOD) + line(110, 40, 120, 150, w=18) + line(110, 40, 120, 150, w=8, color=WOOD)
    s += line(26, 110, 114, 110, w=14) + line(26, 110, 114, 110, w=5, color=WOOD) + R(4, 10, 132, 34, SALMON, rx=16, sw=6)
    save(F + 'stool', 140, 156, s)
    sh = R(4, 10, 392, 26, WOOD, rx=10, sw=6) + P('M40,36 L60,36 L50,70Z', dk(WOOD), sw=5) + P('M340,36 L360,36 L350,70Z', dk(WOOD), sw=5)
    save(F + 'shelf', 400, 74, sh)
    bk = P('M14,50 L166,50 L148,124 L32,124Z', HONEY, sw=6, extra=''.join(line(x, 50, x - 10, 124, w=3, color=TOFFEE) for x in range(40, 170, 22)) + line(0, 86, 180, 86, w=3, color=TOFFEE))
    bk += stroke_path('M30,52 Q90,-24 150,52', w=14) + stroke_path('M30,52 Q90,-24 150,52', w=6, color=HONEY) + R(6, 40, 168, 18, BISCUIT, rx=9, sw=5, shade=False)
    save(F + 'basket', 180, 130, bk)
    save(F + 'tray', 260, 60, P('M10,20 L250,20 L230,50 L30,50Z', SALMON, sw=6) + R(4, 12, 252, 14, SHELL_PINK, rx=7, sw=5, shade=False))
    d = R(60, 380, 60, 16, BROWN, rx=8, sw=5) + line(90, 240, 90, 384, w=14) + line(90, 240, 90, 384, w=5, color=BROWN)
    d += P('M40,30 Q90,6 140,30 Q150,120 130,170 Q140,220 120,250 L60,250 Q40,220 50,170 Q30,120 40,30Z', '#f7ead7', sw=6)
    d += R(78, 4, 24, 26, BROWN, rx=8, sw=5) + line(60, 170, 120, 170, w=3, color='#d8c3a5')
    save(F + 'clothes_dummy', 180, 400, d)
    ts = R(40, 300, 80, 16, BROWN, rx=8, sw=5) + line(80, 40, 80, 304, w=14) + line(80, 40, 80, 304, w=5, color=BROWN)
    ts += line(20, 40, 140, 40, w=16) + line(20, 40, 140, 40, w=7, color=BROWN) + C(20, 40, 10, SUN, sw=4) + C(140, 40, 10, SUN, sw=4)
    save(F + 'towelstand', 160, 320, ts)
    tw = R(6, 4, 108, 150, MINT, rx=12, sw=6, extra=el('rect', x=0, y=110, width=120, height=14, fill=WHITE) + el('rect', x=0, y=130, width=120, height=8, fill=WHITE))
    tw += R(0, 0, 120, 20, '#6cc3a8', rx=10, sw=5, shade=False)
    save(F + 'towel_hanging', 120, 158, tw)
    save(F + 'towel', 150, 80, R(6, 10, 138, 60, MINT, rx=16, sw=6, extra=el('rect', x=100, y=0, width=12, height=80, fill=WHITE)) + R(6, 10, 138, 20, '#9ee3cb', rx=10, sw=4, shade=False))
    ct = R(20, 40, 260, 26, BLUE, rx=10, sw=6) + R(20, 140, 260, 26, BLUE, rx=10, sw=6)
    ct += line(36, 40, 36, 210, w=14) + line(36, 40, 36, 210, w=5, color=MIST) + line(264, 40, 264, 210, w=14) + line(264, 40, 264, 210, w=5, color=MIST)
    ct += stroke_path('M264,40 Q290,10 296,20', w=14) + stroke_path('M264,40 Q290,10 296,20', w=5, color=MIST)
    ct += C(46, 228, 22, DUSK, sw=5) + C(254, 228, 22, DUSK, sw=5) + C(46, 228, 8, CLOUD, sw=0, shade=False) + C(254, 228, 8, CLOUD, sw=0, shade=False)
    save(F + 'cart', 300, 256, ct)
    th = C(60, 60, 44, CLOUD, sw=6) + C(60, 60, 14, SLATE, sw=5, shade=False) + line(60, 60, 100, 20, w=18) + line(60, 60, 100, 20, w=8, color=RED) + C(104, 16, 12, SUN, sw=5)
    save(F + 'turning_handle', 124, 120, th)
    wc = R(20, 150, 120, 220, MIST, rx=18, sw=6) + R(40, 190, 80, 20, SLATE, rx=6, sw=4, shade=False)
    wc += R(54, 206, 14, 20, BLUE, rx=4, sw=3, shade=False) + R(92, 206, 14, 20, RED, rx=4, sw=3, shade=False)
    wc += R(44, 290, 72, 10, SLATE, rx=5, sw=3, shade=False)
    wc += P('M36,148 L36,40 Q36,10 80,10 Q124,10 124,40 L124,148Z', '#9fdcf5', sw=6, extra=el('rect', x=30, y=30, width=100, height=30, fill='#cdeefb'))
    wc += R(30, 140, 100, 16, BLUE, rx=8, sw=5, shade=False)
    save(F + 'water_cooler', 160, 380, wc)
    cd = R(30, 200, 110, 90, RED, rx=14, sw=6) + R(56, 230, 58, 24, DUSK, rx=8, sw=4, shade=False) + C(85, 270, 9, SUN, sw=4, shade=False)
    balls = ''
    for i in range(18):
        x, y = 40 + (i * 37) % 92, 60 + (i * 53) % 110
        balls += el('circle', cx=x, cy=y, r=11, fill=[SUN, MINT, PINK, BLUE, LIME][i % 5], stroke=O, stroke_width=2.5)
    cd += shape('circle', ICE, sw=6, shade=False, extra=balls, cx=85, cy=110, r=84)
    cd += el('path', d='M40,70 Q50,44 76,36', fill='none', stroke=WHITE, stroke_width=8, stroke_linecap='round', opacity='0.8')
    cd += R(60, 18, 50, 18, RED, rx=8, sw=5, shade=False)
    save(F + 'candy_dispenser', 170, 296, cd)


def foods():
    G = 'items/food/'
    a = P('M60,30 Q90,10 106,40 Q118,80 86,110 Q72,118 60,110 Q48,118 34,110 Q2,80 14,40 Q30,10 60,30Z', RED, sw=6)
    a += line(60, 30, 64, 8, w=6) + P('M66,18 Q84,0 100,10 Q86,26 66,18Z', GREEN, sw=4, shade=False) + el('ellipse', cx=36, cy=48, rx=8, ry=12, fill=WHITE, opacity='0.5')
    save(G + 'apple', 120, 120, a)
    save(G + 'banana', 150, 100, P('M14,22 Q30,86 100,84 Q136,80 140,62 Q100,70 70,56 Q36,40 26,14Z', SUN, sw=6) + R(12, 8, 16, 16, CHOCOLATE, rx=4, sw=4, shade=False))
    sw_ = P('M10,80 L140,80 L140,96 Q75,104 10,96Z', HONEY_WOOD, sw=5) + P('M6,70 Q40,58 76,70 Q110,58 144,70 L144,80 L6,80Z', GREEN, sw=4, shade=False)
    sw_ += R(8, 58, 134, 14, SALMON, rx=6, sw=4, shade=False) + R(10, 46, 130, 14, SUN, rx=4, sw=4, shade=False) + P('M10,46 Q10,14 75,14 Q140,14 140,46Z', HONEY_WOOD, sw=5)
    save(G + 'sandwich', 150, 106, sw_)
    ck = P('M10,60 L120,30 L120,110 L10,110Z', BUTTER, sw=6, extra=el('rect', x=0, y=74, width=130, height=12, fill=PINK))
    ck += P('M10,60 L120,30 L124,40 Q110,52 96,44 Q80,60 64,52 Q48,66 32,60 Q20,70 10,60Z', PINK, sw=5, shade=False) + C(104, 22, 12, RED, sw=4)
    save(G + 'cake_slice', 130, 116, ck)
    co = C(60, 60, 52, HONEY, sw=6)
    for x, y in ((40, 40), (70, 34), (82, 62), (50, 74), (68, 88), (30, 64)):
        co += el('ellipse', cx=x, cy=y, rx=7, ry=6, fill='#6b3f2a')
    save(G + 'cookie', 120, 120, co)
    ca = P('M20,30 Q40,18 56,30 L120,120 Q124,128 116,126 L20,46 Q10,38 20,30Z', ORANGE, sw=6) + stroke_path('M46,54 l10,-6 M70,80 l10,-6 M92,102 l8,-5', w=4)
    ca += P('M28,30 Q4,6 14,0 Q30,10 34,26 Q40,2 56,4 Q50,20 40,30Z', GREEN, sw=4, shade=False)
    save(G + 'carrot', 130, 130, ca)
    pz = P('M10,20 Q70,0 130,20 L74,134 Q70,140 66,134Z', GOLD, sw=6) + P('M6,12 Q70,-6 134,12 L130,26 Q70,8 10,26Z', '#d9893f', sw=5, shade=False)
    for x, y in ((50, 40), (86, 48), (68, 80)):
        pz += C(x, y, 11, RED, sw=4, shade=False)
    pz += el('circle', cx=40, cy=66, r=4, fill=GREEN) + el('circle', cx=96, cy=76, r=4, fill=GREEN)
    save(G + 'pizza_slice', 140, 140, pz)
    ic = P('M22,70 L98,70 L62,168 Q60,172 58,168Z', HONEY_WOOD, sw=6, extra=''.join(line(x, 60, x + 60, 180, w=3, color=CARAMEL) + line(x + 60, 60, x, 180, w=3, color=CARAMEL) for x in range(0, 120, 24)))
    ic += C(60, 50, 38, BLUSH, sw=6) + C(40, 70, 16, BLUSH, sw=0, shade=False) + C(80, 70, 16, BLUSH, sw=0, shade=False)
    ic += P('M18,66 Q30,84 44,70 Q56,88 70,72 Q86,86 102,66', BLUSH, sw=5, shade=False) + C(60, 14, 9, RED, sw=4)
    save(G + 'icecream_cone', 120, 176, ic)
    dr = line(96, 96, 126, 126, w=18) + line(96, 96, 126, 126, w=8, color=CREAM) + C(130, 122, 9, CREAM, sw=4) + C(122, 132, 9, CREAM, sw=4)
    dr += P('M20,30 Q40,4 80,20 Q116,40 104,90 Q96,110 70,100 Q30,92 16,62 Q10,44 20,30Z', CARAMEL, sw=6) + el('ellipse', cx=48, cy=40, rx=14, ry=8, fill=HONEY_WOOD)
    save(G + 'drumstick', 146, 146, dr)


def drinks():
    G = 'items/drinks/'
    for st, lvl in (('empty', None), ('half', 62), ('full', 34)):
        c = stroke_path('M94,50 Q124,50 124,74 Q124,98 94,98', w=16) + stroke_path('M94,50 Q124,50 124,74 Q124,98 94,98', w=7, color=SALMON)
        inner = el('rect', x=0, y=lvl, width=110, height=120, fill=CHOCOLATE) if lvl else ''
        c += P('M14,24 L100,24 L92,118 Q57,128 22,118Z', SALMON, sw=6)
        c += el('ellipse', cx=57, cy=24, rx=43, ry=10, fill=CREAM, stroke=O, stroke_width=5)
        if lvl:
            c += el('ellipse', cx=57, cy=26, rx=36, ry=6, fill=CHOCOLATE if st == 'full' else '#6b3f2a', opacity='1' if st == 'full' else '0.35')
        save(G + 'cup_%s' % st, 132, 130, c)
    for st, lvl in (('empty', None), ('half', 64), ('full', 26)):
        g = ''
        if lvl:
            g += el('path', d='M%s,%s L%s,%s L62,114 Q40,120 18,114Z' % (f(8 + (lvl - 6) * 0.1), lvl, f(72 - (lvl - 6) * 0.1), lvl), fill=AMBER)
        g += el('path', d='M6,6 L74,6 L64,114 Q40,122 16,114Z', fill=ICE, opacity='0.45', stroke=O, stroke_width=5, stroke_linejoin='round')
        g += line(20, 20, 26, 100, w=4, color=WHITE, opacity='0.9')
        save(G + 'glass_%s' % st, 80, 124, g)
    mc = P('M14,50 L40,18 L80,18 L106,50 L106,170 L14,170Z', CREAM, sw=6, extra=el('rect', x=0, y=96, width=120, height=40, fill=BLUE))
    mc += P('M40,18 L80,18 L80,6 L40,6Z', CREAM, sw=5, shade=False) + line(14, 50, 106, 50, w=5) + C(60, 116, 12, WHITE, sw=4, shade=False)
    save(G + 'milk_carton', 120, 176, mc)
    jb = R(14, 30, 92, 126, AMBER, rx=10, sw=6, extra=el('circle', cx=60, cy=96, r=26, fill=SUN))
    jb += C(60, 96, 18, ORANGE, sw=4, shade=False) + P('M60,78 q6,-12 16,-10 q-4,10 -16,10z', GREEN, sw=3, shade=False)
    jb += line(80, 34, 92, 4, w=10) + line(80, 34, 92, 4, w=4, color=PINK)
    save(G + 'juice_box', 120, 160, jb)


def wearables():
    G = 'items/wear/'
    def glasses(fr, lens, shape_):
        g = line(10, 30, 2, 16, w=6) + line(150, 30, 158, 16, w=6)
        if shape_ == 'round':
            g += C(46, 36, 28, lens, sw=7, shade=False) + C(114, 36, 28, lens, sw=7, shade=False)
            g += C(46, 36, 28, 'none', sw=4, stroke=fr, shade=False) + C(114, 36, 28, 'none', sw=4, stroke=fr, shade=False)
        elif shape_ == 'star':
            g += P(star_path(46, 38, 34, 17), lens, sw=6, shade=False) + P(star_path(114, 38, 34, 17), lens, sw=6, shade=False)
        else:
            g += R(12, 16, 64, 42, lens, rx=16, sw=7, shade=False) + R(84, 16, 64, 42, lens, rx=16, sw=7, shade=False)
        g += stroke_path('M72,32 Q80,24 88,32', w=6)
        g += line(32, 26, 40, 22, w=4, color=WHITE, opacity='0.8') + line(100, 26, 108, 22, w=4, color=WHITE, opacity='0.8')
        return g
    save(G + 'glasses_round', 160, 72, glasses(RED, ICE, 'round'))
    save(G + 'glasses_star', 160, 76, glasses(O, SUN, 'star'))
    save(G + 'sunglasses', 160, 72, glasses(O, DUSK, 'square'))
    cap = P('M30,86 Q30,14 100,14 Q170,14 170,86Z', RED, sw=6) + P('M120,80 Q180,72 196,92 L130,96Z', '#c0392b', sw=6) + C(100, 16, 10, SUN, sw=4)
    save(G + 'hat_cap', 200, 100, cap)
    party = P('M20,150 L70,10 L120,150Z', SKY, sw=6, extra=''.join(el('circle', cx=x, cy=y, r=7, fill=SUN) for x, y in ((60, 60), (80, 100), (50, 120), (96, 136), (70, 30))))
    party += C(70, 12, 12, PINK, sw=5) + R(14, 140, 112, 18, PINK, rx=9, sw=5, shade=False)
    save(G + 'hat_party', 140, 164, party)
    straw = E(120, 90, 114, 26, STRAW, sw=6) + P('M56,88 Q56,20 120,20 Q184,20 184,88Z', STRAW, sw=6) + R(56, 70, 128, 18, RED, rx=6, sw=4, shade=False)
    save(G + 'hat_straw', 240, 122, straw)
    hero = P('M8,30 Q80,-6 152,30 Q156,60 130,70 Q100,76 80,60 Q60,76 30,70 Q4,60 8,30Z', BLUE_DEEP, sw=6)
    hero += E(48, 40, 16, 12, WHITE, sw=4, shade=False) + E(112, 40, 16, 12, WHITE, sw=4, shade=False)
    save(G + 'mask_hero', 160, 80, hero)
    cat = P('M10,40 L14,4 L44,22 Q80,12 116,22 L146,4 L150,40 Q154,76 120,84 Q80,92 40,84 Q6,76 10,40Z', APRICOT, sw=6)
    cat += E(50, 48, 14, 10, WHITE, sw=4, shade=False) + E(110, 48, 14, 10, WHITE, sw=4, shade=False) + P('M72,64 L88,64 L80,72Z', PINK, sw=3, shade=False)
    cat += stroke_path('M20,60 L44,64 M20,72 L44,70 M140,60 L116,64 M140,72 L116,70', w=3)
    save(G + 'mask_cat', 160, 96, cat)


def ball():
    b = C(60, 60, 54, RED, sw=6, extra=el('path', d='M6,60 Q60,30 114,60 L114,76 Q60,48 6,76Z', fill=WHITE) + el('path', d='M50,0 Q36,60 50,120 L64,120 Q50,60 64,0Z', fill=SUN))
    b += el('ellipse', cx=38, cy=34, rx=12, ry=8, fill=WHITE, opacity='0.55')
    save('items/ball', 120, 120, b)


def props():
    G = 'items/props/'
    # Coffee jug: a glass jug with coffee, a red lid and a spout on the left (it tilts to the left to pour).
    cof = el('rect', x=0, y=86, width=150, height=80, fill=CHOCOLATE) + el('rect', x=0, y=80, width=150, height=10, fill='#b07a44')
    j = stroke_path('M104,60 Q140,62 138,96 Q136,126 108,126', w=18) + stroke_path('M104,60 Q140,62 138,96 Q136,126 108,126', w=8, color=RED)
    j += P('M36,52 L10,38 Q4,44 12,52 L32,70Z', ICE, sw=5, shade=False)
    j += shape('path', ICE, sw=6, shade=False, extra=cof, d='M34,50 L104,50 Q122,100 116,136 Q70,150 24,136 Q18,100 34,50Z')
    j += line(40, 64, 32, 126, w=5, color=WHITE, opacity='0.85')
    j += R(28, 32, 82, 24, RED, rx=10, sw=6) + C(69, 22, 10, SUN, sw=5)
    save(G + 'coffee_jug', 150, 150, j)

    # Kettle: a round mint kettle with an arched handle and a spout on the left.
    k = stroke_path('M52,54 Q90,-4 128,54', w=22) + stroke_path('M52,54 Q90,-4 128,54', w=10, color=DUSK)
    k += P('M42,96 L8,62 Q2,58 8,54 L22,52 L56,86Z', MINT, sw=6)
    k += P('M40,64 Q90,40 140,64 Q170,100 156,146 L24,146 Q10,100 40,64Z', MINT, sw=6)
    k += R(30, 138, 120, 18, '#5fb89c', rx=9, sw=5, shade=False)
    k += el('ellipse', cx=62, cy=88, rx=12, ry=18, fill=WHITE, opacity='0.5')
    k += C(120, 104, 12, SALMON, sw=4, shade=False)
    k += E(90, 56, 30, 10, '#5fb89c', sw=5, shade=False) + C(90, 44, 9, SUN, sw=4)
    save(G + 'kettle', 180, 160, k)
    puff = ''.join(C(x, y + 4, r, WHITE, sw=3, shade=False) for x, y, r in ((24, 26, 14), (38, 22, 10), (14, 18, 9)))
    puff += ''.join(C(x, y + 4, r, WHITE, sw=0, shade=False) for x, y, r in ((24, 26, 11), (38, 22, 7), (14, 18, 6)))
    # Particle sprites are drawn square: a particle is a square of its size.
    save(G + 'steam_puff', 52, 52, puff)

    # Watering can: body, a long spout to the upper right ending in a rose, a handle over the back.
    w = stroke_path('M40,52 Q40,10 86,12 Q118,14 122,44', w=20) + stroke_path('M40,52 Q40,10 86,12 Q118,14 122,44', w=9, color=EMERALD)
    w += P('M120,96 L176,40 L186,50 L132,110Z', GREEN, sw=6)
    w += '<g transform="rotate(-45 184 42)">' + R(168, 30, 34, 24, SUN, rx=8, sw=5) + '</g>'
    w += R(18, 48, 118, 100, GREEN, rx=22, sw=6)
    w += R(12, 40, 130, 18, LIME, rx=9, sw=5, shade=False)
    w += C(76, 100, 18, SUN, sw=4, shade=False) + C(76, 100, 7, SALMON, sw=0, shade=False)
    save(G + 'watering_can', 210, 156, w)
    save(G + 'water_drop', 32, 32, P('M16,3 Q26,16 25,21 Q24,29 16,29 Q8,29 7,21 Q6,16 16,3Z', AZURE, sw=3, shade=False)
         + el('ellipse', cx=13, cy=20, rx=3, ry=4, fill=WHITE, opacity='0.8'))

    # Dish brush: a yellow round head of bristles on a long wooden handle, standing head up.
    b = R(32, 70, 24, 108, WOOD, rx=12, sw=6) + C(44, 166, 6, CREAM, sw=4, shade=False)
    tuft = 'M10,60 L10,26 ' + ' '.join('q5.7,-16 11.3,0' for _ in range(6)) + ' L78,60Z'
    b += P(tuft, SUN, sw=5)
    for x in range(20, 72, 12):
        b += line(x, 26, x, 52, w=3, color='#d9a82c')
    b += R(6, 52, 76, 24, BLUE_DEEP, rx=10, sw=6)
    save(G + 'dish_brush', 88, 184, b)
    bub = el('circle', cx=20, cy=20, r=16, fill=WHITE, opacity='0.75', stroke='#9fcbe8', stroke_width=3)
    bub += el('circle', cx=14, cy=14, r=4, fill=ICE)
    save(G + 'soap_bubble', 40, 40, bub)

    # Candle: a pink candle on a saucer with a ring handle; the flame is a separate sprite.
    c = stroke_path('M108,140 Q138,142 136,124 Q134,108 114,114', w=14) + stroke_path('M108,140 Q138,142 136,124 Q134,108 114,114', w=6, color=GOLD)
    c += E(66, 140, 60, 14, GOLD, sw=6)
    c += R(42, 30, 48, 110, BLUSH, rx=10, sw=6)
    c += P('M42,44 Q42,30 52,30 L80,30 Q90,30 90,44 L90,56 Q84,64 80,54 Q76,46 72,58 Q68,70 62,56 Q56,46 50,54 Q44,62 42,54Z', '#fde3ee', sw=5, shade=False)
    c += line(66, 30, 66, 16, w=5)
    save(G + 'candle', 150, 160, c)
    # The flame sits in the upper half, so the sprite turns about the flame's foot at the wick.
    fl = P('M30,4 Q52,30 50,52 Q48,72 30,72 Q12,72 10,52 Q8,30 30,4Z', '#ffb43a', sw=5)
    fl += P('M30,30 Q40,44 39,56 Q38,66 30,66 Q22,66 21,56 Q20,44 30,30Z', '#fff3a0', sw=0, shade=False)
    save(G + 'candle_flame', 60, 144, fl)
    # The glow: soft rings around the flame, open in the middle so the flame shows through.
    gl = ''.join(el('circle', cx=60, cy=60, r=r, fill='none', stroke='#fff1a8', stroke_width=sw_, opacity=o)
                 for r, sw_, o in ((52, 14, '0.35'), (40, 10, '0.5'), (31, 6, '0.6')))
    save(G + 'candle_glow', 120, 120, gl)

    # Kitchen clock: a red round clock on a nail loop, dots for the hours, hands at ten past ten.
    cl = stroke_path('M50,20 Q70,0 90,20', w=7)
    cl += C(70, 80, 62, RED, sw=6) + C(70, 80, 48, VANILLA, sw=5, shade=False)
    for h in range(12):
        a = math.radians(h * 30)
        r = 6 if h % 3 == 0 else 3.5
        cl += el('circle', cx=f(70 + math.sin(a) * 38), cy=f(80 - math.cos(a) * 38), r=r, fill=O)
    cl += line(70, 80, 70 - 22 * math.sin(math.radians(60)), 80 - 22 * math.cos(math.radians(60)), w=7)
    cl += line(70, 80, 70 + 32 * math.sin(math.radians(60)), 80 - 32 * math.cos(math.radians(60)), w=5)
    cl += C(70, 80, 7, SUN, sw=4, shade=False)
    cl += el('path', d='M28,52 Q40,30 62,24', fill='none', stroke=WHITE, stroke_width=7, stroke_linecap='round', opacity='0.5')
    save(G + 'kitchen_clock', 140, 150, cl)


def build():
    furniture()
    foods()
    drinks()
    wearables()
    ball()
