"""The haunted house: spooky but friendly. Soft purples and greens, smiling ghosts, round shapes, nothing gory.

Rooms: the hall ("selection"), the basement and the museum basement. Each background is 1920 x 1080; the
props are separate sprites drawn around their centres.
"""
import math
from common import *

H = 'haunted/'
NIGHT = '#3d2f63'
WALL = '#7b62b3'
WALL_D = '#6a529f'
PLUM = '#8e6cc4'
LILAC = '#b79ce0'
MINT = '#8fdcae'
MINT_D = '#5fb98a'
MOON = '#fff2b3'
WOOD = '#a8784f'
WOOD_D = '#8a5f3c'
STONE = '#8c86a8'
STONE_D = '#77719a'
GHOST = '#f6f1ff'
GLOW = '#ffe680'
PINK = '#f5a3c7'


def smile_face(cx, cy, s=1.0, eye=O):
    """Two round eyes with a shine and a wide smile."""
    out = ''
    for dx in (-14, 14):
        out += el('ellipse', cx=f(cx + dx * s), cy=f(cy), rx=f(6 * s), ry=f(8 * s), fill=eye)
        out += el('circle', cx=f(cx + dx * s + 2 * s), cy=f(cy - 3 * s), r=f(2.2 * s), fill='#ffffff')
    out += stroke_path('M%s,%s Q%s,%s %s,%s' % (f(cx - 12 * s), f(cy + 12 * s), f(cx), f(cy + 24 * s), f(cx + 12 * s), f(cy + 12 * s)), w=max(3, 4 * s), color=eye)
    out += el('ellipse', cx=f(cx - 24 * s), cy=f(cy + 10 * s), rx=f(6 * s), ry=f(4 * s), fill=PINK, opacity='0.7')
    out += el('ellipse', cx=f(cx + 24 * s), cy=f(cy + 10 * s), rx=f(6 * s), ry=f(4 * s), fill=PINK, opacity='0.7')
    return out


def ghost_shape(cx, cy, s=1.0, col=GHOST):
    w, h = 90 * s, 120 * s
    x0, y0 = cx - w / 2, cy - h / 2
    d = 'M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s' % (f(x0), f(y0 + h), f(x0), f(y0), f(cx), f(y0), f(x0 + w), f(y0), f(x0 + w), f(y0 + h))
    n = 4
    for i in range(n):
        xa = x0 + w - (i + 0.5) * w / n
        xb = x0 + w - (i + 1) * w / n
        d += ' Q%s,%s %s,%s' % (f(xa), f(y0 + h - 16 * s if i % 2 == 0 else y0 + h + 12 * s), f(xb), f(y0 + h))
    d += 'Z'
    return P(d, col, sw=5, shade='#ddd2f5', off=(-8, -6)) + smile_face(cx, cy - 14 * s, s * 0.9)


def glow_disc(cx, cy, r, col, op=0.55):
    gid = nid('g')
    return ('<defs><radialGradient id="%s"><stop offset="0" stop-color="%s" stop-opacity="%s"/>'
            '<stop offset="1" stop-color="%s" stop-opacity="0"/></radialGradient></defs>' % (gid, col, op, col)
            + el('circle', cx=cx, cy=cy, r=r, fill='url(#%s)' % gid))


def stars_in(x0, y0, w, h, n, seed=3):
    out = ''
    for i in range(n):
        x = x0 + (i * 137 + seed * 53) % w
        y = y0 + (i * 71 + seed * 29) % h
        r = 3 + (i % 3) * 2
        out += P(star_path(x, y, r * 2, r * 0.8), '#fff6c8', sw=0, shade=False)
    return out


def cobweb(x, y, s, flip=False):
    """A soft, round corner web, drawn pale so it reads as decoration."""
    t = 'translate(%s %s) scale(%s %s)' % (f(x), f(y), f(-s if flip else s), f(s))
    out = ''
    for a in (0, 25, 50, 75):
        r = math.radians(a)
        out += line(0, 0, round(160 * math.cos(r)), round(160 * math.sin(r)), w=3, color='#e9e0ff')
    for rr in (50, 95, 140):
        pts = ['%s,%s' % (f(round(rr * math.cos(math.radians(a)))), f(round(rr * math.sin(math.radians(a))))) for a in (0, 25, 50, 75, 90)]
        out += el('polyline', points=' '.join(pts), fill='none', stroke='#e9e0ff', stroke_width=3, opacity='0.8')
    return '<g transform="%s" opacity="0.75">%s</g>' % (t, out)


def floor_boards(y, h, col=WOOD, col_d=WOOD_D):
    out = el('rect', x=0, y=y, width=1920, height=h, fill=col) + line(0, y, 1920, y, w=6)
    for i, yy in enumerate(range(y + 40, y + h, 46)):
        out += line(0, yy, 1920, yy, w=3, color=col_d)
        for x in range((i % 2) * 120 + 60, 1920, 240):
            out += line(x, yy - 46, x, yy, w=3, color=col_d)
    return out


def wallpaper(y1, col=WALL, col2=WALL_D):
    out = el('rect', x=0, y=0, width=1920, height=y1, fill=col)
    for x in range(0, 1920, 120):
        out += el('rect', x=x, y=0, width=60, height=y1, fill=col2, opacity='0.5')
    for x in range(60, 1920, 240):
        for y in range(70, y1, 160):
            out += P(star_path(x, y, 14, 6, n=4), LILAC, sw=0, shade=False)
    return out


def window(cx, cy, w, h):
    out = R(cx - w / 2 - 16, cy - h / 2 - 16, w + 32, h + 32, WOOD, rx=26, sw=6)
    out += R(cx - w / 2, cy - h / 2, w, h, NIGHT, rx=18, sw=5, shade=False)
    out += stars_in(cx - w / 2 + 10, cy - h / 2 + 10, int(w - 20), int(h - 20), 9, seed=int(cx) % 7)
    out += C(cx + w * 0.18, cy - h * 0.18, min(w, h) * 0.18, MOON, sw=4, shade='#f5dd8a', off=(-6, -6))
    out += line(cx, cy - h / 2, cx, cy + h / 2, w=10, color=WOOD) + line(cx - w / 2, cy, cx + w / 2, cy, w=10, color=WOOD)
    return out


# ---- the hall ----

def hall_bg():
    out = wallpaper(760)
    out += el('rect', x=0, y=700, width=1920, height=60, fill=PLUM) + line(0, 700, 1920, 700, w=5)
    out += floor_boards(760, 320)
    out += el('ellipse', cx=960, cy=930, rx=620, ry=110, fill='#9b5f8f', stroke=O, stroke_width=6)
    out += el('ellipse', cx=960, cy=930, rx=540, ry=80, fill='#b874a8', opacity='0.9')
    out += window(960, 230, 300, 260)
    # the curtains beside the window
    for sx in (-1, 1):
        x = 960 + sx * 200
        out += P('M%d,60 Q%d,240 %d,420 L%d,420 Q%d,240 %d,60Z' % (x - 40, x - 60 * sx, x - 20 * sx, x + 40 * sx, x + 10 * sx, x + 40), MINT, sw=5, shade=MINT_D)
    out += R(700, 46, 520, 24, WOOD_D, rx=12, sw=5, shade=False)
    out += cobweb(0, 0, 1.1) + cobweb(1920, 0, 1.1, flip=True)
    # the staircase up on the right
    for i in range(6):
        out += R(1560 + i * 60, 700 - i * 70, 400, 70, WOOD, rx=6, sw=5, shade=WOOD_D)
    out += line(1540, 690, 1920, 250, w=12, color=WOOD_D)
    for i in range(6):
        out += line(1570 + i * 64, 690 - i * 74, 1570 + i * 64, 600 - i * 74, w=8, color=WOOD_D)
    return out


def lamp_pieces():
    # The lamp: a rounded shade on a chain; its bulb hangs below the shade.
    shade = line(90, 0, 90, 40, w=6) + P('M30,120 Q30,50 90,44 Q150,50 150,120Z', MINT, sw=5, shade=MINT_D)
    shade += el('rect', x=26, y=112, width=128, height=14, rx=7, fill=MINT_D, stroke=O, stroke_width=4)
    save(H + 'lamp', 180, 250, shade)
    bulb = P('M30,10 Q6,32 18,60 Q24,72 24,82 L56,82 Q56,72 62,60 Q74,32 50,10 Q40,4 30,10Z', '#fff8d8', sw=5, shade='#f3e7b2')
    bulb += R(24, 80, 32, 20, STONE, rx=5, sw=4, shade=False)
    bulb += el('path', d='M28,30 Q30,20 38,16', fill='none', stroke='#ffffff', stroke_width=5, stroke_linecap='round')
    save(H + 'bulb', 80, 104, '<g transform="rotate(180 40 52)">%s</g>' % bulb)
    broken = P('M30,10 Q6,32 18,60 Q24,72 24,82 L56,82 Q56,72 62,60 Q74,32 50,10 Q40,4 30,10Z', '#c9c3dc', sw=5, shade='#b2abc8')
    broken += stroke_path('M40,12 L34,30 L46,40 L36,58', w=4) + stroke_path('M52,26 L60,34', w=3)
    broken += R(24, 80, 32, 20, STONE, rx=5, sw=4, shade=False)
    save(H + 'brokenbulb', 80, 104, '<g transform="rotate(180 40 52)">%s</g>' % broken)
    glow = glow_disc(110, 110, 110, GLOW, 0.75)
    for k in range(10):
        a = math.radians(k * 36)
        glow += line(round(110 + math.cos(a) * 70), round(110 + math.sin(a) * 70), round(110 + math.cos(a) * 98), round(110 + math.sin(a) * 98), w=8, color='#ffe27a', opacity='0.8')
    save(H + 'bulb_glow', 220, 220, glow)
    save(H + 'bulb_dark', 160, 160, glow_disc(80, 80, 80, '#3a2d66', 0.45))


def radio():
    out = R(20, 40, 260, 170, '#e58f6b', rx=40, sw=6, off=(-12, -12))
    out += C(100, 125, 52, '#fbe3c4', sw=5) + C(100, 125, 30, '#d9b48f', sw=4, shade=False)
    for y in range(80, 180, 22):
        out += line(168, y, 250, y, w=6, color='#a8593e')
    out += C(190, 190, 10, MINT, sw=4, shade=False) + C(228, 190, 10, LILAC, sw=4, shade=False)
    out += line(80, 40, 40, 4, w=6) + C(40, 6, 6, '#f5d142', sw=3, shade=False)
    save(H + 'radio', 300, 220, out)
    note = C(18, 48, 14, '#f5d142', sw=4, shade=False) + line(30, 46, 30, 8, w=5) + stroke_path('M30,8 Q44,14 42,28', w=5)
    save(H + 'note', 56, 66, note)


def critters():
    for i, step in enumerate((0, 6)):
        m = E(70, 50, 48, 30, '#b8b2c8', sw=5, shade='#a09ab4')
        m += C(110, 30, 18, '#b8b2c8', sw=5, shade=False) + C(110, 30, 9, PINK, sw=0, shade=False)
        m += C(124, 52, 5, O, sw=0, shade=False) + C(136, 60, 5, PINK, sw=0, shade=False)
        m += stroke_path('M24,52 Q0,%d 6,%d' % (40 + step * 3, 20 + step * 4), w=5)
        m += line(44, 76, 40 + step, 88, w=6) + line(92, 76, 96 - step, 88, w=6)
        save(H + 'mouse%d' % (i + 1), 150, 96, m)
    for i, step in enumerate((0, 8)):
        b = E(50, 46, 40, 32, '#7ed1a0', sw=5, shade=MINT_D)
        b += line(50, 16, 50, 76, w=4) + C(34, 38, 6, O, sw=0, shade=False) + C(66, 52, 6, O, sw=0, shade=False)
        b += C(50, 14, 14, NIGHT, sw=4, shade=False) + smile_face(50, 10, 0.35, eye='#ffffff')
        for dx in (-1, 1):
            for k, y in enumerate((34, 50, 66)):
                b += line(50 + dx * 36, y, 50 + dx * (50 + (step if k % 2 else -step / 2)), y + 8, w=4)
        save(H + 'bug%d' % (i + 1), 100, 90, b)


def frames():
    for i, (col, bg) in enumerate(((WOOD, '#cbe9f7'), ('#e0b84f', '#e6f7d9'))):
        out = R(8, 8, 204, 244, col, rx=24, sw=6, off=(-10, -10))
        out += R(32, 32, 156, 196, bg, rx=14, sw=4, shade=False)
        out += ghost_shape(110, 134, 0.95 if i == 0 else 0.8, col=GHOST if i == 0 else '#e6dcff')
        save(H + 'frame%d' % (i + 1), 220, 260, out)


def rewards_hall():
    d = E(110, 120, 70, 48, '#e8b06c', sw=5)
    d += C(170, 78, 40, '#e8b06c', sw=5) + E(150, 52, 14, 28, '#b97a3e', sw=4, shade=False) + E(196, 60, 14, 26, '#b97a3e', sw=4, shade=False)
    d += C(162, 72, 5, O, sw=0, shade=False) + C(184, 72, 5, O, sw=0, shade=False) + C(176, 90, 7, O, sw=0, shade=False)
    d += stroke_path('M166,100 Q176,108 186,100', w=4)
    for x in (70, 96, 130, 150):
        d += line(x, 150, x, 182, w=12, color='#e8b06c') + line(x, 150, x, 182, w=2, color='#e8b06c')
    d += stroke_path('M44,112 Q20,90 32,70', w=10, color='#e8b06c')
    save(H + 'dog', 240, 200, d)
    dh = R(20, 50, 200, 130, '#f28b8b', rx=30, sw=6)
    dh += E(20, 115, 20, 65, '#fde6b0', sw=5, shade=False) + E(220, 115, 20, 65, '#fde6b0', sw=5, shade=False)
    for x in range(50, 200, 36):
        dh += stroke_path('M%d,54 L%d,176' % (x, x + 18), w=4, color='#ffffff')
    dh += line(60, 20, 120, 56, w=8, color=WOOD) + line(180, 20, 130, 56, w=8, color=WOOD)
    save(H + 'dhol', 240, 200, dh)


def ghost():
    out = ghost_shape(80, 90, 1.35)
    out += el('ellipse', cx=40, cy=60, rx=10, ry=18, fill='#ffffff', opacity='0.7')
    save(H + 'ghost', 160, 200, out)
    save(H + 'sparkle', 60, 60, P(star_path(30, 30, 28, 10, n=4), '#fff3a0', sw=3, shade=False))
    save(H + 'blast_star', 60, 60, P(star_path(30, 30, 28, 14, n=6), '#ffd27a', sw=3, shade=False))


def door(name, col, icon):
    out = P('M20,300 L20,90 Q20,14 110,14 Q200,14 200,90 L200,300Z', col, sw=6, off=(-12, -10))
    out += P('M44,290 L44,98 Q44,40 110,40 Q176,40 176,98 L176,290Z', lt(col, 0.25), sw=4, shade=False)
    out += C(160, 180, 10, '#f5d142', sw=4, shade=False)
    out += icon
    save(H + name, 220, 310, out)


def hall_doors():
    bulb_icon = C(110, 128, 34, '#fff8d8', sw=4, shade=False) + R(96, 158, 28, 20, STONE, rx=4, sw=4, shade=False)
    door('door_basement', '#5fb98a', bulb_icon + stroke_path('M80,230 L140,230 M90,254 L130,254', w=8, color='#ffffff'))
    book = R(70, 100, 80, 90, '#a57de0', rx=8, sw=4, shade=False) + line(110, 100, 110, 190, w=4) + P(star_path(90, 145, 12, 5), '#f5d142', sw=0, shade=False)
    door('door_museum', '#e58f6b', book + C(110, 240, 20, MINT, sw=4, shade=False))
    sofa = R(60, 130, 100, 50, PINK, rx=16, sw=4, shade=False) + R(50, 110, 24, 70, PINK, rx=10, sw=4, shade=False) + R(146, 110, 24, 70, PINK, rx=10, sw=4, shade=False)
    tub = P('M60,150 L160,150 L150,190 Q146,200 134,200 L86,200 Q74,200 70,190Z', GHOST, sw=4, shade=False) + C(110, 120, 16, '#7fc8e8', sw=3, shade=False)
    door('door_bathroom', '#7fc8e8', tub + C(90, 100, 8, '#7fc8e8', sw=2, shade=False))
    moon = C(110, 130, 30, MOON, sw=4, shade=False) + C(124, 120, 24, lt('#a57de0', 0.1), sw=0, shade=False)
    door('door_bedroom', '#f28b8b', moon + R(70, 210, 80, 30, '#b38be8', rx=10, sw=4, shade=False))
    grave = P('M80,250 L80,170 Q80,140 110,140 Q140,140 140,170 L140,250Z', '#c6c0d6', sw=4, shade=False) + C(110, 100, 22, MOON, sw=3, shade=False)
    door('door_graveyard', '#5f9470', grave)
    door('door_living', '#a57de0', sofa + P('M80,250 L110,220 L140,250Z', '#f5d142', sw=4, shade=False))


def nav_buttons():
    # back to the hall: a little house with a smiling window
    d = C(70, 74, 62, dk(PLUM, 0.3), sw=0, shade=False) + C(70, 66, 62, PLUM, sw=6, off=(-10, -10))
    d += P('M70,26 L110,60 L100,60 L100,104 L40,104 L40,60 L30,60Z', GHOST, sw=5, shade=False)
    d += R(58, 70, 24, 34, '#f5d142', rx=6, sw=4, shade=False) + C(70, 50, 6, NIGHT, sw=0, shade=False)
    save(H + 'btn_hall', 140, 140, d)


# ---- the basement ----

def basement_bg():
    out = el('rect', x=0, y=0, width=1920, height=780, fill=STONE)
    for row, y in enumerate(range(0, 780, 70)):
        for x in range(-((row % 2) * 80), 1920, 160):
            out += R(x + 4, y + 4, 152, 62, STONE if (x // 160 + row) % 3 else STONE_D, rx=16, sw=3, shade=False, stroke='#6a6490')
    out += el('rect', x=0, y=0, width=1920, height=780, fill=WALL, opacity='0.35')
    out += floor_boards(780, 300, col='#6f8a7a', col_d='#5b7566')
    # the stairs down from the hall, on the left
    for i in range(7):
        out += R(-40 + i * 0, 120 + i * 90, 360 - i * 40, 90, WOOD, rx=6, sw=5, shade=WOOD_D)
    out += window(1500, 150, 220, 120)
    # shelves with jars
    out += R(560, 300, 420, 22, WOOD_D, rx=8, sw=5, shade=False) + R(560, 470, 420, 22, WOOD_D, rx=8, sw=5, shade=False)
    for i, x in enumerate(range(590, 960, 90)):
        col = (MINT, LILAC, '#f5d142', PINK)[i % 4]
        out += R(x, 230, 60, 70, col, rx=14, sw=4) + R(x + 8, 220, 44, 14, WOOD, rx=4, sw=3, shade=False)
        out += R(x + 10, 400, 50, 70, (LILAC, PINK, MINT, '#7fc8e8')[i % 4], rx=14, sw=4)
    out += cobweb(1920, 0, 1.0, flip=True)
    return out


def camera():
    out = line(80, 150, 30, 290, w=8) + line(100, 150, 100, 296, w=8) + line(120, 150, 170, 290, w=8)
    out += R(30, 60, 150, 96, '#6f6a8a', rx=20, sw=6)
    out += C(105, 108, 34, '#bfe8f7', sw=5) + C(105, 108, 16, NIGHT, sw=3, shade=False) + C(98, 100, 5, '#ffffff', sw=0, shade=False)
    out += R(60, 40, 50, 24, '#6f6a8a', rx=6, sw=4, shade=False)
    save(H + 'haunted_camera', 200, 300, out)
    beam = '<defs><linearGradient id="%s" x1="0" x2="1"><stop offset="0" stop-color="#fff8c8" stop-opacity="0.85"/><stop offset="1" stop-color="#fff8c8" stop-opacity="0"/></linearGradient></defs>' % 'camb'
    beam += el('path', d='M0,70 L300,0 L300,160 Z', fill='url(#camb)')
    save(H + 'camera_light', 300, 160, beam)
    save(H + 'red_lamp', 40, 40, glow_disc(20, 20, 20, '#ff6b6b', 0.9) + C(20, 20, 8, '#ff5a5a', sw=3, shade=False))
    save(H + 'camera_flash', 200, 200, glow_disc(100, 100, 100, '#ffffff', 0.95) + P(star_path(100, 100, 70, 20, n=8), '#fffbe0', sw=0, shade=False))


def mixer():
    out = R(30, 100, 220, 180, '#7fc8e8', rx=30, sw=6)
    out += R(80, 20, 120, 100, '#e6f4fb', rx=20, sw=5) + E(140, 60, 40, 20, PINK, sw=4, shade=False)
    out += C(90, 200, 24, '#f5d142', sw=5, shade=False) + C(190, 200, 24, MINT, sw=5, shade=False)
    out += R(100, 250, 80, 16, '#5a8fa8', rx=6, sw=3, shade=False)
    save(H + 'mixer', 280, 300, out)


def key():
    out = C(34, 40, 26, '#f5d142', sw=5) + C(34, 40, 10, '#fff4de', sw=4, shade=False)
    out += R(56, 34, 100, 14, '#f5d142', rx=6, sw=4, shade=False) + R(124, 44, 12, 20, '#f5d142', rx=3, sw=4, shade=False) + R(144, 44, 12, 26, '#f5d142', rx=3, sw=4, shade=False)
    save(H + 'key', 170, 80, out)


def rewards_basement():
    r = line(60, 90, 100, 170, w=14, color='#f28b8b') + C(46, 56, 40, '#f5d142', sw=5) + C(46, 56, 18, PINK, sw=4, shade=False)
    r += C(110, 180, 18, '#7fc8e8', sw=4, shade=False)
    save(H + 'babytoy', 140, 210, r)
    s = line(30, 20, 110, 200, w=14, color=WOOD) + line(30, 20, 110, 200, w=4, color=WOOD_D)
    s += P('M80,180 L150,170 L170,250 L70,250Z', '#f5d142', sw=5, shade='#e3b93c')
    for x in range(84, 170, 16):
        s += line(x, 200, x - 4, 248, w=3, color='#c99a2e')
    save(H + 'stick', 190, 260, s)


# ---- the museum basement ----

def museum_bg():
    out = el('rect', x=0, y=0, width=1920, height=780, fill='#5f7f73')
    for x in range(0, 1920, 320):
        out += P('M%d,780 L%d,220 Q%d,90 %d,90 Q%d,90 %d,220 L%d,780Z' % (x + 40, x + 40, x + 40, x + 160, x + 280, x + 280, x + 280), '#6f9184', sw=5, shade='#648779')
        out += el('path', d='M%d,780 L%d,240 Q%d,130 %d,130 Q%d,130 %d,240 L%d,780Z' % (x + 70, x + 70, x + 70, x + 160, x + 250, x + 250, x + 250), fill='#4f6b61', opacity='0.5')
    out += el('rect', x=0, y=0, width=1920, height=60, fill=PLUM) + line(0, 60, 1920, 60, w=5)
    for x in range(40, 1920, 120):
        out += C(x, 60, 14, LILAC, sw=4, shade=False)
    out += floor_boards(780, 300, col='#8a6aa8', col_d='#755893')
    for x in range(0, 1920, 160):
        out += el('rect', x=x, y=780, width=80, height=300, fill='#9a7bb8', opacity='0.45')
    # the corner alcove on the left where the mummy waits
    out += P('M20,780 L20,330 Q20,250 160,250 Q300,250 300,330 L300,780Z', '#3f5a50', sw=6, shade=False)
    return out


def pedestal(name, w, h, col):
    out = R(10, 20, w - 20, h - 40, col, rx=10, sw=5) + R(0, 0, w, 30, lt(col, 0.2), rx=10, sw=5, shade=False) + R(0, h - 30, w, 30, lt(col, 0.2), rx=10, sw=5, shade=False)
    save(H + name, w, h, out)


def mummy():
    out = R(40, 70, 120, 240, '#f3ead4', rx=50, sw=6, shade='#e0d4b5')
    for y in range(100, 300, 26):
        out += stroke_path('M44,%d Q100,%d 156,%d' % (y, y + 12, y - 4), w=3, color='#cdbf9a')
    out += C(100, 70, 54, '#f3ead4', sw=6, shade='#e0d4b5')
    out += R(58, 48, 84, 36, NIGHT, rx=18, sw=4, shade=False) + smile_face(100, 60, 0.7, eye='#ffffff')
    out += line(40, 170, 10, 130, w=22, color='#f3ead4') + line(160, 170, 190, 130, w=22, color='#f3ead4')
    save(H + 'mummy', 200, 320, out)
    save(H + 'corner_open', 280, 520, el('rect', x=0, y=0, width=280, height=520, rx=20, fill=MINT, opacity='0.25'))
    bars = ''.join(line(x, 10, x, 510, w=14, color='#6f6a8a') for x in range(30, 280, 55))
    save(H + 'corner_gate', 280, 520, bars + line(10, 40, 270, 40, w=14, color='#6f6a8a'))
    save(H + 'corner_wall', 280, 520, R(0, 0, 280, 520, '#4f6b61', rx=20, sw=5))
    save(H + 'corner_lock', 90, 110, R(10, 40, 70, 60, '#f5d142', rx=12, sw=5) + stroke_path('M25,42 L25,26 Q45,0 65,26 L65,42', w=8) + C(45, 68, 8, O, sw=0, shade=False))


def dragon():
    out = E(150, 170, 90, 70, '#a57de0', sw=6, shade='#8e66cf')
    out += E(150, 190, 56, 40, '#f5d7a0', sw=4, shade=False)
    out += C(230, 100, 52, '#a57de0', sw=6, shade='#8e66cf')
    out += smile_face(232, 96, 0.7)
    out += P('M200,56 L210,20 L226,52Z', '#f5d142', sw=4, shade=False) + P('M246,52 L262,18 L268,58Z', '#f5d142', sw=4, shade=False)
    out += P('M100,130 Q60,60 120,80 Q110,40 170,100Z', MINT, sw=5, shade=MINT_D)
    out += stroke_path('M64,190 Q20,200 30,150', w=18, color='#a57de0')
    out += line(110, 230, 106, 262, w=20, color='#a57de0') + line(180, 230, 184, 262, w=20, color='#a57de0')
    save(H + 'dragon', 300, 280, out)
    puff = C(60, 60, 40, '#ffd27a', sw=4, shade=False) + C(100, 50, 34, '#ffb36b', sw=4, shade=False) + C(130, 66, 26, '#fff3a0', sw=4, shade=False)
    save(H + 'dragon_puff', 170, 120, puff)


def crystal_lamp():
    out = R(40, 170, 60, 80, STONE, rx=10, sw=5) + R(20, 240, 100, 20, STONE_D, rx=8, sw=4, shade=False)
    out += P('M70,20 L110,90 L70,170 L30,90Z', '#bfeedd', sw=5, shade='#9ad8c2')
    out += line(70, 20, 70, 170, w=3, color='#9ad8c2')
    save(H + 'crystal_lamp', 140, 270, out)
    save(H + 'crystal_glow', 240, 240, glow_disc(120, 120, 120, '#b6ffdc', 0.8))


def pot():
    out = E(140, 150, 120, 90, NIGHT, sw=6, shade='#2c2249')
    out += E(140, 80, 124, 30, '#5b4a86', sw=6, shade=False) + E(140, 80, 104, 20, '#8fdcae', sw=3, shade=False)
    out += line(50, 230, 36, 270, w=14) + line(230, 230, 244, 270, w=14)
    out += C(110, 74, 12, '#c9f5dc', sw=3, shade=False) + C(160, 80, 8, '#c9f5dc', sw=3, shade=False)
    save(H + 'pot', 280, 280, out)
    save(H + 'bubble', 40, 40, C(20, 20, 16, '#c9f5dc', sw=3, shade=False) + el('circle', cx=14, cy=14, r=4, fill='#ffffff'))


def book():
    out = P('M20,40 Q90,10 150,40 L150,180 Q90,150 20,180Z', '#a57de0', sw=6, shade='#8e66cf')
    out += P('M150,40 Q210,10 280,40 L280,180 Q210,150 150,180Z', '#a57de0', sw=6, shade='#8e66cf')
    out += P('M36,50 Q90,28 146,52 L146,166 Q90,142 36,166Z', '#fff4de', sw=3, shade=False)
    out += P('M154,52 Q210,28 264,50 L264,166 Q210,142 154,166Z', '#fff4de', sw=3, shade=False)
    out += P(star_path(90, 100, 24, 10), '#f5d142', sw=3, shade=False) + C(210, 100, 22, MINT, sw=3, shade=False)
    save(H + 'magic_book', 300, 200, out)
    bat = P('M40,30 Q20,6 0,20 Q10,30 8,44 Q24,36 40,46 Q56,36 72,44 Q70,30 80,20 Q60,6 40,30Z', '#5b4a86', sw=4, shade=False)
    bat += C(40, 34, 14, '#5b4a86', sw=4, shade=False) + smile_face(40, 30, 0.3, eye='#ffffff')
    save(H + 'bat', 80, 56, bat)


def candle():
    out = R(20, 40, 50, 120, '#fdf3e0', rx=12, sw=5, shade='#eadfc4')
    out += R(6, 150, 78, 20, '#f5d142', rx=8, sw=4, shade=False) + line(45, 28, 45, 42, w=4)
    save(H + 'haunted_candle', 90, 176, out)
    fl = glow_disc(40, 50, 40, GLOW, 0.7) + P('M40,10 Q60,40 50,62 Q40,74 30,62 Q20,40 40,10Z', '#ffb347', sw=4, shade=False)
    fl += P('M40,34 Q48,50 44,60 Q40,66 36,60 Q32,50 40,34Z', '#fff3a0', sw=0, shade=False)
    save(H + 'flame', 80, 90, fl)


def skeleton_door():
    out = P('M20,460 L20,110 Q20,14 150,14 Q280,14 280,110 L280,460Z', '#6f6a8a', sw=6, off=(-12, -10))
    out += P('M50,450 L50,120 Q50,44 150,44 Q250,44 250,120 L250,450Z', '#8c86a8', sw=4, shade=False)
    # a cheerful skeleton painted on the door, bones drawn as soft rounded shapes
    out += C(150, 130, 46, GHOST, sw=5, shade=False) + smile_face(150, 124, 0.8, eye=NIGHT)
    out += R(138, 176, 24, 140, GHOST, rx=12, sw=4, shade=False)
    for y in (200, 232, 264):
        out += R(104, y, 92, 16, GHOST, rx=8, sw=4, shade=False)
    out += line(120, 320, 96, 420, w=14, color=GHOST) + line(180, 320, 204, 420, w=14, color=GHOST)
    out += C(236, 270, 12, '#f5d142', sw=4, shade=False)
    save(H + 'skeleton_door', 300, 470, out)


# ---- the living room ----

def living_bg():
    out = wallpaper(760, col='#6f8f7a', col2='#648570')
    out += el('rect', x=0, y=700, width=1920, height=60, fill=PLUM) + line(0, 700, 1920, 700, w=5)
    out += floor_boards(760, 320, col='#9a6a4c', col_d='#7f553b')
    out += el('ellipse', cx=960, cy=930, rx=560, ry=90, fill='#7b62b3', stroke=O, stroke_width=6)
    out += window(380, 330, 220, 200)
    # the secret room behind the chimney: a warm arched passage
    out += P('M950,760 L950,420 Q950,330 1050,330 Q1150,330 1150,420 L1150,760Z', '#3d2f63', sw=6, shade=False)
    out += glow_disc(1050, 560, 150, MINT, 0.35)
    # the fireplace
    out += R(440, 480, 400, 300, '#c98a6a', rx=20, sw=6, shade='#b2765a')
    for y in range(500, 780, 40):
        for x in range((y // 40) % 2 * 40 + 450, 830, 80):
            out += R(x, y, 70, 32, '#d99a7a', rx=6, sw=2, shade=False, stroke='#b2765a')
    out += R(410, 450, 460, 44, WOOD, rx=12, sw=6, shade=WOOD_D)
    out += P('M510,780 L510,620 Q510,560 640,560 Q770,560 770,620 L770,780Z', '#3d2f63', sw=6, shade=False)
    out += R(530, 740, 220, 24, '#6f6a8a', rx=8, sw=4, shade=False)
    out += cobweb(0, 0, 1.0)
    return out


def living_props():
    # the chimney front that slides aside
    ch = R(10, 0, 260, 460, '#c98a6a', rx=14, sw=6, shade='#b2765a')
    for y in range(20, 460, 44):
        for x in range((y // 44) % 2 * 40 + 20, 260, 80):
            ch += R(x, y, 70, 34, '#d99a7a', rx=6, sw=2, shade=False, stroke='#b2765a')
    save(H + 'haunted_chimney', 280, 460, ch)
    door('secret_door', '#a57de0', P(star_path(110, 130, 40, 18), '#f5d142', sw=4, shade=False) + C(110, 230, 16, MINT, sw=4, shade=False))
    for i, (a1, a2) in enumerate(((-40, 40), (30, -30), (-60, -60))):
        sk = C(80, 50, 38, GHOST, sw=5, shade=False) + smile_face(80, 46, 0.65, eye=NIGHT)
        sk += R(70, 86, 20, 110, GHOST, rx=10, sw=4, shade=False)
        for y in (104, 130, 156):
            sk += R(46, y, 68, 12, GHOST, rx=6, sw=3, shade=False)
        sk += line(70, 100, 70 - 50, 100 + a1, w=12, color=GHOST) + line(90, 100, 90 + 50, 100 + a2, w=12, color=GHOST)
        sk += line(72, 196, 50 + i * 8, 262, w=12, color=GHOST) + line(88, 196, 110 - i * 8, 262, w=12, color=GHOST)
        save(H + 'skeleton%d' % (i + 1), 160, 270, sk)
    lock = R(20, 70, 120, 100, '#f5d142', rx=20, sw=6) + stroke_path('M44,72 L44,40 Q80,-6 116,40 L116,72', w=12)
    lock += C(80, 110, 12, O, sw=0, shade=False) + R(74, 110, 12, 30, O, rx=4, sw=0, shade=False)
    save(H + 'padlock', 160, 180, lock)
    bub = P('M20,20 Q20,4 40,4 L200,4 Q220,4 220,20 L220,110 Q220,126 200,126 L80,126 L40,156 L50,126 L40,126 Q20,126 20,110Z', '#fff4de', sw=5, shade=False)
    save(H + 'key_message', 240, 160, bub + '<g transform="translate(40 30) scale(0.6)">%s</g>' % (
        C(34, 40, 26, '#f5d142', sw=5) + R(56, 34, 100, 14, '#f5d142', rx=6, sw=4, shade=False)) + line(150, 40, 196, 96, w=10, color='#e0504e') + line(196, 40, 150, 96, w=10, color='#e0504e'))
    hint = bub + '<g transform="translate(36 40) scale(0.5)">%s</g>' % (C(34, 40, 26, '#f5d142', sw=5) + R(56, 34, 100, 14, '#f5d142', rx=6, sw=4, shade=False))
    hint += stroke_path('M130,60 L160,60', w=8) + P('M160,48 L178,60 L160,72Z', O, sw=0, shade=False) + R(184, 28, 26, 60, '#5fb98a', rx=8, sw=4, shade=False)
    save(H + 'key_hint', 240, 160, hint)
    save(H + 'lever', 60, 160, R(22, 30, 16, 120, STONE, rx=8, sw=4, shade=False) + C(30, 26, 22, '#e0504e', sw=5))
    # the TV on its legs
    tvs = R(20, 20, 280, 200, '#a8784f', rx=30, sw=6, shade=WOOD_D) + R(44, 40, 190, 160, '#4b4470', rx=20, sw=5, shade=False)
    tvs += C(262, 80, 14, '#f5d142', sw=4, shade=False) + C(262, 130, 14, MINT, sw=4, shade=False)
    tvs += line(100, 220, 80, 268, w=10) + line(220, 220, 240, 268, w=10) + line(140, 20, 110, 0, w=5) + line(180, 20, 210, 0, w=5)
    save(H + 'haunted_tv', 320, 270, tvs)
    scr = R(0, 0, 190, 160, '#bfe0f0', rx=20, sw=0, shade=False)
    for y in range(10, 160, 18):
        scr += line(10, y, 180, y, w=5, color='#e6f4fb', opacity='0.8')
    save(H + 'tv_screen', 190, 160, scr)
    for i, lift in enumerate((0, 14)):
        g = ghost_shape(70, 70 - lift / 2, 0.8) + line(34, 70, 10, 50 - lift, w=10, color=GHOST) + line(106, 70, 130, 50 + lift, w=10, color=GHOST)
        save(H + 'tv_ghost%d' % (i + 1), 140, 140, g)
    # the telephone
    save(H + 'phone', 200, 140, R(20, 40, 160, 96, '#e0504e', rx=30, sw=6) + C(100, 92, 28, '#fff4de', sw=4, shade=False) + C(100, 92, 10, O, sw=0, shade=False))
    save(H + 'phone_receiver', 200, 70, P('M10,40 Q10,10 40,12 L160,12 Q190,10 190,40 L160,56 L140,34 L60,34 L40,56Z', '#e0504e', sw=6, shade=False))
    # the sideboard and its drawer
    sb = R(10, 30, 300, 200, WOOD, rx=20, sw=6, shade=WOOD_D) + R(30, 50, 260, 70, '#c89a6a', rx=12, sw=4, shade=False) + C(160, 85, 10, '#f5d142', sw=3, shade=False)
    sb += R(30, 134, 120, 80, '#c89a6a', rx=12, sw=4, shade=False) + R(170, 134, 120, 80, '#c89a6a', rx=12, sw=4, shade=False)
    save(H + 'sideboard', 320, 240, sb)
    dr = R(10, 10, 280, 90, '#d9ab7a', rx=12, sw=5) + R(30, 30, 240, 50, '#6b4a33', rx=8, sw=3, shade=False) + C(150, 90, 10, '#f5d142', sw=3, shade=False)
    dr += P(star_path(90, 52, 16, 7), '#f5d142', sw=2, shade=False) + C(200, 52, 12, PINK, sw=3, shade=False)
    save(H + 'haunted_drawer_open', 300, 110, dr)
    # the bat box, the bull and its smoke, the crow
    bx = R(10, 10, 140, 120, '#e58f6b', rx=16, sw=5) + '<g transform="translate(40 44)">%s</g>' % (
        P('M40,30 Q20,6 0,20 Q10,30 8,44 Q24,36 40,46 Q56,36 72,44 Q70,30 80,20 Q60,6 40,30Z', '#5b4a86', sw=3, shade=False))
    save(H + 'bat_box', 160, 140, bx)
    bl = E(110, 100, 80, 50, '#c9a27a', sw=5) + C(190, 80, 34, '#c9a27a', sw=5) + P('M176,50 Q170,26 184,20 M204,50 Q210,26 196,20', 'none', sw=5, shade=False)
    bl += stroke_path('M176,50 Q168,24 184,18 M204,50 Q212,24 196,18', w=6) + C(182, 76, 4, O, sw=0, shade=False) + C(200, 76, 4, O, sw=0, shade=False)
    bl += E(196, 96, 14, 9, PINK, sw=3, shade=False)
    for x in (60, 90, 130, 160):
        bl += line(x, 140, x, 170, w=10)
    bl += R(30, 168, 170, 16, STONE, rx=6, sw=4, shade=False)
    save(H + 'bull', 240, 190, bl)
    save(H + 'smoke', 60, 60, C(30, 30, 26, '#e9e3f5', sw=0, shade=False) + C(22, 24, 10, '#ffffff', sw=0, shade=False))
    cr = E(70, 80, 44, 36, '#4b4470', sw=5) + C(100, 44, 26, '#4b4470', sw=5) + P('M122,44 L146,52 L122,58Z', '#f5d142', sw=4, shade=False)
    cr += C(106, 40, 6, '#ffffff', sw=0, shade=False) + C(108, 40, 3, O, sw=0, shade=False) + line(60, 112, 56, 132, w=5) + line(82, 112, 86, 132, w=5)
    save(H + 'crow', 160, 140, cr)
    save(H + 'crow_fly', 80, 50, P('M40,26 Q20,0 0,14 Q18,20 24,34 Q32,30 40,34 Q48,30 56,34 Q62,20 80,14 Q60,0 40,26Z', '#4b4470', sw=3, shade=False))
    # the rewards: an owl and a baby in its basket
    ow = E(80, 100, 60, 74, '#b58a5a', sw=5) + E(80, 120, 36, 44, '#f3d9b0', sw=3, shade=False)
    for dx in (-22, 22):
        ow += C(80 + dx, 70, 20, '#ffffff', sw=4, shade=False) + C(80 + dx, 72, 9, O, sw=0, shade=False)
    ow += P('M72,88 L80,102 L88,88Z', '#f5a742', sw=3, shade=False) + P('M30,40 L44,20 L54,40Z', '#b58a5a', sw=4, shade=False) + P('M106,40 L116,20 L130,40Z', '#b58a5a', sw=4, shade=False)
    save(H + 'owl', 160, 190, ow)
    bb = P('M20,100 Q20,170 110,170 Q200,170 200,100Z', '#f5c842', sw=6) + C(110, 76, 44, '#f9d7b5', sw=5) + smile_face(110, 70, 0.6)
    bb += P('M70,52 Q110,10 150,52Z', PINK, sw=4, shade=False)
    save(H + 'baby', 220, 180, bb)


# ---- the magic-door puzzle and the potions ----

GEMS = {'blue': '#6fb8f2', 'green': '#7ed9a0', 'pink': '#f59ac6', 'purple': '#b38be8', 'orange': '#f7a552'}


def gems_and_potions():
    for name, col in GEMS.items():
        g = P('M40,6 L70,30 L58,74 L22,74 L10,30Z', col, sw=5, shade=dk(col, 0.18))
        g += el('path', d='M26,30 L40,14 L54,30', fill='none', stroke='#ffffff', stroke_width=4, stroke_linecap='round', opacity='0.7')
        save(H + name, 80, 80, g)
    sock = C(50, 50, 42, STONE, sw=5, shade=STONE_D) + C(50, 50, 28, NIGHT, sw=4, shade=False)
    save(H + 'gem_socket', 100, 100, sock)
    for name, col in GEMS.items():
        save(H + 'socket_' + name, 100, 100, sock + P('M50,30 L64,42 L58,66 L42,66 L36,42Z', col, sw=3, shade=False, stroke=lt(col, 0.2)))
    save(H + 'magic_door', 200, 280, P('M10,280 L10,90 Q10,10 100,10 Q190,10 190,90 L190,280Z', '#8fdcae', sw=6, shade=MINT_D)
         + glow_disc(100, 150, 90, '#ffffff', 0.7) + P(star_path(100, 140, 40, 16), '#fff3a0', sw=4, shade=False))
    for side in ('left', 'right'):
        w = R(0, 0, 110, 300, STONE, rx=12, sw=5, shade=STONE_D)
        for y in range(20, 300, 56):
            w += R(12, y, 86, 40, lt(STONE, 0.15), rx=8, sw=3, shade=False)
        save(H + 'wall_' + side, 110, 300, w)
    for name, col in (('b1', '#431c84'), ('b2', '#962284'), ('b3', '#811a28'), ('b4', '#6f8723')):
        b = R(24, 4, 22, 18, WOOD, rx=4, sw=4, shade=False) + P('M24,22 L46,22 L46,40 Q66,54 64,80 Q60,104 35,104 Q10,104 6,80 Q4,54 24,40Z', lt(col, 0.25), sw=5, shade=col)
        save(H + 'bottle_' + name, 70, 110, b)
    for name, col in (('b11', '#7ed9a0'), ('b22', '#f5d142'), ('b33', '#6fb8f2')):
        b = R(26, 4, 18, 16, WOOD, rx=4, sw=4, shade=False) + P('M26,20 L44,20 L44,50 L64,100 Q64,106 58,106 L12,106 Q6,106 6,100 L26,50Z', col, sw=5, shade=dk(col, 0.2))
        b += C(30, 84, 6, '#ffffff', sw=0, shade=False) + C(44, 94, 4, '#ffffff', sw=0, shade=False)
        save(H + 'bottle_' + name, 70, 110, b)
    save(H + 'potion_shelf', 320, 30, R(0, 4, 320, 22, WOOD_D, rx=8, sw=5, shade=False))


# ---- the bathroom ----

def bathroom_bg():
    out = el('rect', x=0, y=0, width=1920, height=780, fill='#9fd9c0')
    for row, y in enumerate(range(0, 780, 80)):
        for x in range(0, 1920, 80):
            out += el('rect', x=x + 3, y=y + 3, width=74, height=74, rx=10, fill='#b2e3cd' if (x // 80 + row) % 2 else '#a6dcc4')
    out += el('rect', x=0, y=640, width=1920, height=140, fill=LILAC) + line(0, 640, 1920, 640, w=5)
    for x in range(0, 1920, 60):
        out += el('rect', x=x + 4, y=648, width=52, height=124, rx=8, fill='#c6b1e8')
    out += floor_boards(780, 300, col='#8a7ab8', col_d='#7566a4')
    out += cobweb(1920, 0, 1.0, flip=True)
    return out


def bathroom_props():
    m = E(150, 190, 130, 170, '#e0b84f', sw=6, shade='#c99f3c') + E(150, 190, 106, 146, '#d6ecf7', sw=5, shade=False)
    m += el('path', d='M90,110 Q110,80 140,74', fill='none', stroke='#ffffff', stroke_width=10, stroke_linecap='round', opacity='0.8')
    save(H + 'haunted_mirror', 300, 380, m)
    save(H + 'mirror_ghost', 200, 220, ghost_shape(100, 120, 1.5, col='#efe6ff'))
    n = ghost_shape(60, 80, 0.9, col='#f6f1ff') + P('M14,60 Q14,8 60,8 Q106,8 106,60 L96,60 Q92,24 60,24 Q28,24 24,60Z', '#5b4a86', sw=4, shade=False)
    save(H + 'nun', 120, 150, n)
    fl = ''
    for i, (x, h) in enumerate(((30, 90), (70, 120), (110, 100), (150, 80))):
        col = ('#b38be8', '#8fdcae', '#b38be8', '#8fdcae')[i]
        fl += P('M%d,160 Q%d,%d %d,%d Q%d,%d %d,160Z' % (x - 24, x - 30, 160 - h / 2, x, 160 - h, x + 30, 160 - h / 2, x + 24), col, sw=4, shade=False)
    save(H + 'ghost_flames', 180, 170, fl)
    sk = R(10, 60, 300, 90, GHOST, rx=40, sw=6, shade='#ddd2f5') + R(140, 150, 40, 110, GHOST, rx=12, sw=5, shade=False)
    save(H + 'haunted_sink', 320, 270, sk)
    save(H + 'tap', 80, 90, R(30, 30, 20, 56, '#b8b2c8', rx=8, sw=4, shade=False) + R(10, 10, 60, 26, '#b8b2c8', rx=12, sw=4) + C(40, 16, 10, '#e0504e', sw=3, shade=False))
    tub = P('M20,60 L600,60 L580,200 Q570,250 500,250 L120,250 Q50,250 40,200Z', GHOST, sw=6, shade='#ddd2f5')
    tub += R(10, 40, 620, 30, '#efe6ff', rx=14, sw=5, shade=False) + line(120, 250, 110, 290, w=14) + line(500, 250, 510, 290, w=14)
    tub += line(560, 40, 560, -200 + 210, w=10)
    save(H + 'haunted_bathtub', 640, 300, tub)
    save(H + 'haunted_shower_head', 120, 240, line(100, 240, 100, 40, w=10) + stroke_path('M100,40 Q100,10 70,10 L40,10', w=10) + P('M10,20 L70,20 L60,50 L20,50Z', '#b8b2c8', sw=5, shade=False))
    save(H + 'drop', 30, 40, P('M15,2 Q28,22 26,30 Q24,38 15,38 Q6,38 4,30 Q2,22 15,2Z', '#7fc8e8', sw=2, shade=False))
    fanb = ''
    for k in range(4):
        fanb += '<g transform="rotate(%d 130 130)">%s</g>' % (k * 90, E(130, 60, 30, 60, '#f3ead4', sw=5, shade=False))
    fanb += C(130, 130, 26, '#e0b84f', sw=5, shade=False)
    save(H + 'fan', 260, 260, fanb)
    save(H + 'haunted_towel_rail', 240, 200, line(20, 30, 220, 30, w=10) + P('M40,30 L200,30 L190,190 L50,190Z', '#f59ac6', sw=5, shade='#e083ae') + line(50, 160, 190, 160, w=6, color='#ffffff'))


# ---- the scary bedroom ----

def bedroom_bg():
    out = wallpaper(760, col='#8a6cc4', col2='#7b5eb5')
    out += el('rect', x=0, y=700, width=1920, height=60, fill=MINT_D) + line(0, 700, 1920, 700, w=5)
    out += floor_boards(760, 320, col='#a07a5a', col_d='#856347')
    out += window(1220, 260, 260, 220)
    out += cobweb(0, 0, 1.0)
    return out


def bedroom_props():
    save(H + 'mirror_joker', 200, 220, C(100, 120, 80, '#fde6b0', sw=6, shade=False) + smile_face(100, 112, 1.3)
         + C(100, 146, 14, '#f28b8b', sw=4, shade=False) + P('M30,70 Q60,0 100,50 Q140,0 170,70Z', '#a57de0', sw=5, shade=False)
         + C(30, 70, 12, '#f5d142', sw=4, shade=False) + C(170, 70, 12, '#f5d142', sw=4, shade=False))
    j = C(60, 50, 36, '#fde6b0', sw=5, shade=False) + smile_face(60, 46, 0.6) + C(60, 62, 7, '#f28b8b', sw=3, shade=False)
    j += P('M20,30 Q40,-8 60,22 Q80,-8 100,30Z', '#a57de0', sw=4, shade=False)
    j += P('M30,86 L90,86 L100,150 L20,150Z', '#8fdcae', sw=5, shade=False) + C(60, 110, 7, '#f5d142', sw=3, shade=False)
    save(H + 'joker', 120, 150, j)
    bed = R(20, 120, 520, 120, '#b38be8', rx=30, sw=6, shade='#9a72d4') + R(20, 30, 60, 240, WOOD, rx=20, sw=6, shade=WOOD_D)
    bed += R(480, 90, 60, 180, WOOD, rx=20, sw=6, shade=WOOD_D) + E(150, 120, 70, 30, '#fff4de', sw=5, shade=False)
    for x in range(200, 480, 70):
        bed += P(star_path(x, 180, 14, 6), '#f5d142', sw=0, shade=False)
    save(H + 'spooky_bed', 560, 300, bed)
    ns = R(10, 20, 140, 140, WOOD, rx=16, sw=5, shade=WOOD_D) + R(24, 40, 112, 46, '#c89a6a', rx=8, sw=4, shade=False) + C(80, 63, 8, '#f5d142', sw=3, shade=False)
    save(H + 'nightstand', 160, 170, ns)
    save(H + 'nightstand_open', 150, 70, R(5, 5, 140, 60, '#d9ab7a', rx=10, sw=5) + R(20, 18, 110, 30, '#6b4a33', rx=6, sw=3, shade=False) + C(55, 33, 9, PINK, sw=2, shade=False))
    save(H + 'bedside_lamp', 120, 170, P('M20,70 L40,10 L80,10 L100,70Z', PINK, sw=5, shade='#e083ae') + R(54, 70, 12, 70, '#b8b2c8', rx=4, sw=3, shade=False) + R(24, 136, 72, 22, '#b8b2c8', rx=8, sw=4, shade=False))
    save(H + 'lamp_light', 260, 260, glow_disc(130, 130, 130, GLOW, 0.7))
    g = R(30, 160, 160, 60, WOOD, rx=14, sw=5, shade=WOOD_D) + E(110, 150, 70, 16, NIGHT, sw=4, shade=False)
    g += line(150, 150, 150, 70, w=8, color='#e0b84f') + P('M150,80 Q160,20 200,10 L210,60 Q180,80 150,80Z', '#e0b84f', sw=5, shade='#c99f3c')
    save(H + 'gramophone', 220, 230, g)
    pn = R(10, 60, 280, 150, '#4b4470', rx=20, sw=6, shade='#3a345a') + R(26, 90, 248, 50, '#ffffff', rx=6, sw=4, shade=False)
    for x in range(50, 274, 31):
        pn += line(x, 90, x, 140, w=3)
    for x in range(60, 260, 31):
        pn += R(x - 6, 90, 12, 28, O, rx=2, sw=0, shade=False)
    pn += line(40, 210, 40, 236, w=10) + line(260, 210, 260, 236, w=10) + R(60, 10, 180, 56, '#4b4470', rx=10, sw=5, shade=False)
    save(H + 'haunted_piano', 300, 240, pn)


# ---- the kitchen ----

def kitchen_bg():
    out = el('rect', x=0, y=0, width=1920, height=780, fill='#8a6cc4')
    for row, y in enumerate(range(380, 700, 64)):
        for x in range(0, 1920, 64):
            out += el('rect', x=x + 3, y=y + 3, width=58, height=58, rx=8, fill='#a6dcc4' if (x // 64 + row) % 2 else '#b2e3cd')
    out += el('rect', x=0, y=700, width=1920, height=80, fill=MINT_D) + line(0, 700, 1920, 700, w=5)
    out += floor_boards(780, 300, col='#8a7ab8', col_d='#7566a4')
    out += window(1400, 220, 280, 220)
    # the counter along the wall
    out += R(-20, 600, 1960, 40, '#c6b1e8', rx=10, sw=6, shade=False)
    for x in range(40, 1900, 240):
        out += R(x, 640, 200, 130, '#b79ce0', rx=14, sw=5, shade='#a383d4') + C(x + 100, 700, 10, '#f5d142', sw=3, shade=False)
    # a shelf of jars
    out += R(140, 250, 420, 22, WOOD, rx=8, sw=5, shade=WOOD_D)
    for i, col in enumerate(('#f5a3c7', '#8fdcae', '#f5d142', '#7fc8e8', '#e58f6b')):
        out += R(160 + i * 80, 180, 60, 70, col, rx=14, sw=4, shade=False) + R(166 + i * 80, 170, 48, 16, WOOD_D, rx=6, sw=3, shade=False)
    out += cobweb(0, 0, 1.0) + cobweb(1920, 0, 0.9, flip=True)
    return out


def kitchen_props():
    c = C(130, 130, 120, '#e0b84f', sw=6, shade='#c99f3c') + C(130, 130, 100, '#fff4de', sw=5, shade=False)
    for k in range(12):
        a = math.radians(k * 30)
        c += C(130 + 82 * math.sin(a), 130 - 82 * math.cos(a), 8 if k % 3 else 12, LILAC, sw=0, shade=False)
    c += smile_face(130, 150, 0.7)
    save(H + 'clock', 260, 260, c)
    # the hand points up from its pivot at the sprite's centre
    save(H + 'clock_needle', 40, 200, P('M20,10 L32,100 L8,100Z', PLUM, sw=4, shade=False) + C(20, 100, 14, '#f5d142', sw=4, shade=False))
    st = R(10, 60, 420, 240, GHOST, rx=24, sw=6, shade='#ddd2f5') + R(0, 40, 440, 40, '#b8b2c8', rx=14, sw=6, shade=False)
    st += R(60, 130, 320, 140, NIGHT, rx=16, sw=5, shade=False) + R(80, 150, 280, 100, '#5b4a86', rx=10, sw=0, shade=False)
    for x in (110, 330):
        st += E(x, 40, 70, 14, '#4b4470', sw=4, shade=False)
    for x in (170, 220, 270):
        st += C(x, 100, 12, '#f28b8b', sw=4, shade=False)
    save(H + 'stove', 440, 310, st)
    save(H + 'pot_pan', 180, 120, R(20, 30, 140, 80, '#a57de0', rx=20, sw=5, shade='#8e6cc4') + R(0, 20, 180, 20, '#b79ce0', rx=10, sw=5, shade=False) + smile_face(90, 70, 0.5))
    bin_ = P('M30,40 L190,40 L170,260 Q168,280 148,280 L72,280 Q52,280 50,260Z', MINT, sw=6, shade=MINT_D)
    bin_ += R(14, 18, 192, 34, MINT_D, rx=14, sw=5, shade=False) + R(90, 0, 40, 24, MINT_D, rx=10, sw=4, shade=False)
    for x in (80, 110, 140):
        bin_ += line(x, 80, x - 2 + (x - 110) / 10, 250, w=5, color='#4f9e76')
    save(H + 'dust_bin', 220, 290, bin_ + smile_face(110, 150, 0.6))
    save(H + 'spill', 280, 90, P('M20,50 Q10,14 70,16 Q120,0 170,14 Q260,6 262,46 Q272,82 200,78 Q140,92 80,80 Q10,86 20,50Z', '#9fd7f0', sw=4, shade='#7fc8e8'))
    save(H + 'wipe_sponge', 120, 80, R(8, 8, 104, 64, '#f5d142', rx=14, sw=5, shade='#e0b84f') + C(40, 34, 6, '#e0b84f', sw=0, shade=False) + C(76, 46, 7, '#e0b84f', sw=0, shade=False))
    save(H + 'peel', 110, 90, P('M10,70 Q30,10 60,20 Q90,30 100,80 Q70,50 55,60 Q40,48 10,70Z', '#f5d142', sw=4, shade='#e0b84f'))
    save(H + 'can', 80, 110, R(10, 10, 60, 90, '#f28b8b', rx=10, sw=4, shade='#dd7070') + R(10, 40, 60, 24, '#ffffff', rx=4, sw=3, shade=False))
    save(H + 'paper', 100, 90, P('M20,20 Q50,0 80,18 Q100,45 78,72 Q50,90 22,72 Q0,45 20,20Z', '#f6f1ff', sw=4, shade='#ddd2f5'))


# ---- the granny room ----

def granny_bg():
    out = wallpaper(760, col='#6f9f8a', col2='#5f8f7a')
    out += el('rect', x=0, y=700, width=1920, height=60, fill=PLUM) + line(0, 700, 1920, 700, w=5)
    out += floor_boards(760, 320, col='#a07a5a', col_d='#856347')
    out += el('ellipse', cx=700, cy=930, rx=480, ry=100, fill='#b874a8', stroke=O, stroke_width=6)
    out += window(700, 250, 260, 220)
    out += R(1000, 150, 150, 180, '#e0b84f', rx=16, sw=6, shade='#c99f3c') + R(1018, 168, 114, 144, '#fde6b0', rx=10, sw=4, shade=False)
    out += smile_face(1075, 230, 0.8) + P('M1030,210 Q1075,150 1120,210Z', '#f6f1ff', sw=4, shade=False)
    out += cobweb(0, 0, 1.0) + cobweb(1920, 0, 1.0, flip=True)
    return out


def granny_props():
    ch = stroke_path('M40,300 Q150,340 280,290', w=14, color=WOOD_D)
    ch += R(70, 20, 40, 230, WOOD, rx=14, sw=5, shade=WOOD_D) + R(60, 170, 190, 40, WOOD, rx=14, sw=5, shade=WOOD_D)
    ch += R(80, 40, 20, 130, '#f5a3c7', rx=8, sw=3, shade=False) + line(90, 210, 80, 300, w=10) + line(230, 210, 240, 290, w=10)
    ch += R(100, 140, 140, 34, '#f5a3c7', rx=14, sw=4, shade=False)
    save(H + 'rocking_chair', 300, 340, ch)
    dr = R(20, 40, 200, 110, '#f28b8b', rx=20, sw=6, shade='#dd7070') + E(120, 40, 100, 26, '#fff4de', sw=5, shade=False)
    for x in (50, 100, 150, 190):
        dr += line(x, 64, x + 14, 146, w=4, color='#ffffff')
    dr += line(60, 10, 120, 34, w=8, color=WOOD) + line(180, 10, 130, 34, w=8, color=WOOD)
    save(H + 'drum', 240, 170, dr)
    save(H + 'gram_handle', 80, 80, line(20, 60, 60, 20, w=8, color='#c99f3c') + C(60, 20, 12, PINK, sw=4, shade=False) + C(20, 60, 9, '#e0b84f', sw=3, shade=False))
    bed = R(20, 140, 420, 100, '#8fdcae', rx=30, sw=6, shade='#5fb98a') + R(20, 60, 50, 210, WOOD, rx=20, sw=6, shade=WOOD_D)
    bed += R(390, 110, 50, 160, WOOD, rx=20, sw=6, shade=WOOD_D) + E(130, 136, 56, 26, '#fff4de', sw=5, shade=False)
    for x in range(180, 390, 60):
        bed += C(x, 190, 10, '#f5a3c7', sw=0, shade=False)
    save(H + 'granny_bed', 460, 290, bed)
    door('door_kitchen', '#f5d142', C(110, 130, 40, '#fff4de', sw=4, shade=False) + P('M90,200 L130,200 L126,250 L94,250Z', GHOST, sw=4, shade=False) + line(110, 130, 110, 104, w=5) + line(110, 130, 128, 130, w=5))
    door('door_granny', '#8fdcae', R(60, 170, 100, 50, '#f5a3c7', rx=16, sw=4, shade=False) + stroke_path('M56,236 Q110,262 164,236', w=8, color=WOOD_D) + C(110, 120, 26, '#fde6b0', sw=4, shade=False))


# ---- the graveyard ----

def tombstone(x, y, w, h, col):
    d = 'M%s,%s L%s,%s Q%s,%s %s,%s Q%s,%s %s,%s L%s,%s Z' % tuple(f(v) for v in (
        x, y + h, x, y + w / 2, x, y, x + w / 2, y, x + w, y, x + w, y + w / 2, x + w, y + h))
    return P(d, col, sw=5, shade=dk(col, 0.15)) + smile_face(x + w / 2, y + w / 2 + 6, 0.5)


def graveyard_bg():
    out = el('rect', x=0, y=0, width=1920, height=1080, fill=NIGHT)
    out += stars_in(0, 0, 1920, 500, 40, seed=5)
    out += C(1500, 170, 90, MOON, sw=5, shade='#f5dd8a', off=(-10, -10)) + smile_face(1500, 160, 1.1, eye='#c9a84a')
    out += P('M0,620 Q300,480 620,600 Q960,700 1300,560 Q1620,460 1920,600 L1920,1080 L0,1080Z', '#5b7f6b', sw=6, shade=False)
    out += P('M0,760 Q480,660 960,740 Q1440,820 1920,720 L1920,1080 L0,1080Z', '#6f9a7e', sw=6, shade=False)
    for x, y, w, h, col in ((260, 640, 110, 150, '#b8b2c8'), (820, 660, 100, 130, '#c6c0d6'), (1120, 650, 120, 160, '#b8b2c8'), (1640, 640, 100, 140, '#c6c0d6')):
        out += tombstone(x, y, w, h, col)
    for x in range(0, 1920, 90):
        out += line(x + 40, 760, x + 40, 700, w=8, color='#4b4470') + P('M%d,700 L%d,684 L%d,700Z' % (x + 32, x + 40, x + 48), '#4b4470', sw=0, shade=False)
    out += line(0, 720, 1920, 720, w=6, color='#4b4470')
    return out


def graveyard_props():
    t = P('M110,520 Q130,380 100,240 L200,240 Q170,380 210,520Z', '#8a5f3c', sw=6, shade='#74502f')
    for cx, cy, r in ((150, 170, 110), (70, 210, 70), (240, 200, 80)):
        t += C(cx, cy, r, '#6fa77f', sw=6, shade='#5f9470')
    t += E(150, 330, 34, 44, '#3a2d28', sw=4, shade=False) + smile_face(150, 300, 0.8, eye='#3a2d28')
    save(H + 'tree', 320, 540, t)
    save(H + 'tree_eyes', 120, 50, C(30, 25, 18, '#fff3a0', sw=4, shade=False) + C(90, 25, 18, '#fff3a0', sw=4, shade=False) + C(30, 25, 7, O, sw=0, shade=False) + C(90, 25, 7, O, sw=0, shade=False))
    save(H + 'tree_arm', 200, 60, stroke_path('M10,40 Q80,10 150,30 Q170,10 190,14', w=18, color='#8a5f3c') + stroke_path('M150,30 Q170,44 186,46', w=10, color='#8a5f3c'))
    save(H + 'fog_puff', 160, 90, E(80, 50, 74, 36, '#e9e3f5', sw=0, shade=False) + E(56, 40, 40, 24, '#ffffff', sw=0, shade=False))
    save(H + 'lightning', 160, 300, P('M90,0 L30,150 L80,150 L40,300 L140,120 L86,120 L130,0Z', '#fff3a0', sw=5, shade=False))
    w = R(20, 120, 240, 160, '#b8b2c8', rx=20, sw=6, shade=STONE_D) + E(140, 120, 120, 26, '#3d2f63', sw=5, shade=False)
    w += line(40, 120, 40, 10, w=12, color=WOOD) + line(240, 120, 240, 10, w=12, color=WOOD) + P('M20,20 L140,-20 L260,20Z', '#e58f6b', sw=5, shade=False)
    save(H + 'well', 280, 290, '<g transform="translate(0 20)">%s</g>' % w)
    for i, a in enumerate((0, 45)):
        save(H + 'winch%d' % (i + 1), 80, 80, C(40, 40, 26, WOOD, sw=5, shade=False) + '<g transform="rotate(%d 40 40)">%s</g>' % (a, line(40, 6, 40, 74, w=8) + line(6, 40, 74, 40, w=8)))
    save(H + 'haunted_bucket', 110, 110, P('M14,30 L96,30 L84,104 L26,104Z', '#8fb7d8', sw=5, shade='#7aa2c4') + stroke_path('M14,30 Q55,-10 96,30', w=6))
    br = line(40, 10, 40, 240, w=12, color=WOOD) + P('M20,220 L60,220 L76,300 L4,300Z', '#f5d142', sw=5, shade='#e3b93c')
    save(H + 'haunted_broom', 80, 300, br)
    wt = P('M30,150 Q50,70 80,70 Q110,70 130,150Z', '#7b62b3', sw=5, shade=False) + C(80, 60, 30, '#a6e3b4', sw=5, shade=False) + smile_face(80, 56, 0.5)
    wt += P('M36,40 L124,40 L92,30 L80,-30 L68,30Z', '#4b4470', sw=5, shade=False)
    save(H + 'witch', 160, 160, '<g transform="translate(0 20)">%s</g>' % wt)
    for name, col in (('cat1', '#f7a552'), ('cat2', '#b8b2c8')):
        c = E(80, 110, 56, 40, col, sw=5) + C(80, 60, 36, col, sw=5) + P('M52,36 L56,10 L72,30Z', col, sw=4, shade=False) + P('M108,36 L104,10 L88,30Z', col, sw=4, shade=False)
        c += smile_face(80, 56, 0.55) + stroke_path('M130,120 Q160,100 150,70', w=10, color=col)
        save(H + name, 170, 160, c)
    save(H + 'dancing_skeleton_btn', 140, 140, C(70, 74, 62, dk(MINT, 0.3), sw=0, shade=False) + C(70, 66, 62, MINT, sw=6, off=(-10, -10)) + '<g transform="translate(30 16) scale(0.5)">%s</g>' % (
        C(80, 50, 38, GHOST, sw=5, shade=False) + smile_face(80, 46, 0.65, eye=NIGHT) + R(70, 86, 20, 80, GHOST, rx=10, sw=4, shade=False)))


# ---- boxes and doors with something inside ----

def closet_and_cabinet():
    """The bathroom's locked wardrobe (the key opens it; a skeleton lives inside) and the medicine cabinet (the plus opens it)."""
    body = R(10, 10, 200, 420, '#b79ce0', rx=26, sw=6, shade='#9f83cc') + R(30, 36, 160, 370, '#c6b1e8', rx=18, sw=4, shade=False)
    body += C(166, 220, 12, '#f5d142', sw=4, shade=False) + R(162, 226, 8, 20, O, rx=4, sw=0, shade=False)
    body += P(star_path(110, 110, 34, 14), '#fff3a0', sw=4, shade=False) + E(110, 320, 40, 30, MINT, sw=4, shade=False)
    save(H + 'haunted_closet', 220, 440, body)
    # open: the dark inside with a rail, the door swung aside on the left
    op = R(10, 10, 200, 420, '#b79ce0', rx=26, sw=6, shade='#9f83cc') + R(30, 36, 160, 370, '#4b3b78', rx=18, sw=4, shade=False)
    op += line(40, 70, 180, 70, w=8, color='#e0b84f') + R(4, 22, 40, 400, '#c6b1e8', rx=14, sw=5, shade='#b79ce0')
    save(H + 'haunted_closet_open', 220, 440, op)
    cab = R(10, 10, 160, 180, GHOST, rx=22, sw=6, shade='#ddd2f5') + R(26, 26, 128, 148, '#e9f6ef', rx=14, sw=4, shade=False)
    cab += P('M72,58 L108,58 L108,82 L132,82 L132,118 L108,118 L108,142 L72,142 L72,118 L48,118 L48,82 L72,82Z', '#f28b8b', sw=4, shade=False)
    cab += P('M84,92 L96,92 L96,98 L102,98 L102,104 L96,104 L96,110 L84,110 L84,104 L78,104 L78,98 L84,98Z', O, sw=0, shade=False)
    save(H + 'haunted_cabinet', 180, 200, cab)
    co = R(10, 10, 160, 180, GHOST, rx=22, sw=6, shade='#ddd2f5') + R(26, 26, 128, 148, '#8fcfb3', rx=14, sw=4, shade=False)
    co += line(30, 100, 150, 100, w=6, color='#ffffff')
    for x, col in ((50, '#f5a3c7'), (80, '#8fb7d8'), (110, '#f5d142')):
        co += R(x - 10, 56, 22, 40, col, rx=6, sw=3, shade=False) + R(x - 6, 48, 14, 10, GHOST, rx=3, sw=3, shade=False)
    co += E(90, 150, 30, 18, '#f5d142', sw=4, shade=False) + C(112, 126, 14, '#f5d142', sw=4, shade=False) + P('M122,124 L136,128 L122,132Z', '#f7a552', sw=2, shade=False)
    co += C(114, 122, 3, O, sw=0, shade=False)
    save(H + 'haunted_cabinet_open', 180, 200, co)
    plus = P('M36,8 L64,8 L64,36 L92,36 L92,64 L64,64 L64,92 L36,92 L36,64 L8,64 L8,36 L36,36Z', '#f28b8b', sw=5, shade='#e07070')
    plus += C(50, 50, 10, '#fff4de', sw=3, shade=False)
    save(H + 'plus_key', 100, 100, plus)
    save(H + 'haunted_hint_arrow', 80, 90, P('M24,6 L56,6 L56,44 L74,44 L40,84 L6,44 L24,44Z', '#fff3a0', sw=5, shade='#f5d142'))


def magic_box():
    """The kitchen's magic box with a lid, a star button, and the two jokers that spring out of it."""
    b = R(10, 10, 180, 120, '#8e6cc4', rx=16, sw=6, shade='#7b5eb5')
    for x, y in ((46, 44), (150, 52), (70, 104), (128, 98)):
        b += P(star_path(x, y, 12, 5), '#fff3a0', sw=0, shade=False)
    save(H + 'magic_box', 200, 140, b)
    save(H + 'magic_box_lid', 220, 60, R(6, 10, 208, 44, '#a57de0', rx=14, sw=6, shade='#8e6cc4') + R(92, 10, 36, 44, MINT, rx=6, sw=4, shade=False))
    save(H + 'magic_box_star', 64, 64, C(32, 32, 28, MINT, sw=5, shade=MINT_D) + P(star_path(32, 33, 17, 7), '#fff3a0', sw=3, shade=False))
    for i, (hat, hat2) in enumerate((('#a57de0', MINT), (MINT, PINK))):
        j = stroke_path('M70,230 Q50,216 70,202 Q90,188 70,174 Q50,160 70,146', w=8, color='#b8b2c8')
        j += C(70, 100, 44, '#fde6b0', sw=6, shade=False) + smile_face(70, 94, 0.85)
        j += C(70, 120, 9, '#f28b8b', sw=3, shade=False)
        j += P('M24,76 Q30,20 70,50 Q110,20 116,76Z', hat, sw=5, shade=False) + P('M60,52 Q70,10 80,52Z', hat2, sw=4, shade=False)
        j += C(24, 76, 10, '#f5d142', sw=4, shade=False) + C(116, 76, 10, '#f5d142', sw=4, shade=False) + C(70, 16, 9, '#f5d142', sw=4, shade=False)
        j += P('M34,140 L106,140 L92,156 L48,156Z', hat2, sw=4, shade=False)
        save(H + 'magic_joker%d' % (i + 1), 140, 240, j)


def coffin_and_pumpkin():
    """The graveyard's coffin with its smiling vampire, and the pumpkin a ghost kitten floats out of."""
    # lying on the ground, head end on the left
    shape = 'M10,50 L10,100 L80,140 L330,120 L330,30 L80,10Z'
    save(H + 'coffin', 340, 150, P(shape, '#6a529f', sw=6, shade='#5b4590') + P('M30,56 L30,94 L84,120 L310,104 L310,46 L84,30Z', '#c9b6f2', sw=4, shade=False))
    lid = P(shape, '#8e6cc4', sw=6, shade='#7b5eb5') + C(110, 75, 26, MOON, sw=4, shade=False) + C(122, 68, 21, '#8e6cc4', sw=0, shade=False)
    lid += P(star_path(200, 60, 14, 6), '#fff3a0', sw=0, shade=False) + P(star_path(262, 92, 10, 4), '#fff3a0', sw=0, shade=False)
    # the hinge is the lid's left end: the drawing sits right of the sprite's centre
    save(H + 'coffin_lid', 680, 150, lid, x0=-340)
    save(H + 'vampire_cape', 160, 200, P('M20,190 L40,40 Q80,0 120,40 L140,190 Q80,170 20,190Z', '#e06a8a', sw=6, shade='#c85576'))
    v = P('M44,190 L52,70 L108,70 L116,190Z', '#4b4470', sw=6, shade=False) + P('M66,70 L80,110 L94,70Z', GHOST, sw=4, shade=False)
    v += C(80, 96, 6, '#f28b8b', sw=2, shade=False)
    save(H + 'vampire_body', 160, 200, v)
    fc = C(80, 60, 44, '#d9f2e4', sw=6, shade=False) + smile_face(80, 56, 0.8) + P('M40,40 Q80,-4 120,40 Q100,26 80,40 Q60,26 40,40Z', '#4b4470', sw=4, shade=False)
    fc += P('M72,82 L76,92 L80,82Z', '#ffffff', sw=2, shade=False) + P('M82,82 L86,92 L90,82Z', '#ffffff', sw=2, shade=False)
    save(H + 'vampire_face', 160, 120, fc)
    pk = E(80, 74, 70, 52, '#f7a552', sw=6, shade='#e08d3c') + stroke_path('M56,30 Q50,74 56,120', w=4, color='#e08d3c') + stroke_path('M104,30 Q110,74 104,120', w=4, color='#e08d3c')
    pk += R(72, 8, 16, 24, MINT_D, rx=6, sw=4, shade=False) + smile_face(80, 70, 0.9)
    save(H + 'haunted_pumpkin', 160, 130, pk)
    kt = ghost_shape(60, 70, 0.9, col='#efe6ff') + P('M26,30 L30,6 L46,22Z', '#efe6ff', sw=4, shade=False) + P('M94,30 L90,6 L74,22Z', '#efe6ff', sw=4, shade=False)
    save(H + 'ghost_kitty', 120, 130, kt)


def build():
    hall_bg_body = hall_bg()
    save(H + 'hall_bg', 1920, 1080, hall_bg_body)
    lamp_pieces()
    radio()
    critters()
    frames()
    rewards_hall()
    ghost()
    hall_doors()
    nav_buttons()
    save(H + 'basement_bg', 1920, 1080, basement_bg())
    camera()
    mixer()
    key()
    rewards_basement()
    save(H + 'museum_bg', 1920, 1080, museum_bg())
    pedestal('pedestal', 200, 160, STONE)
    mummy()
    dragon()
    crystal_lamp()
    pot()
    book()
    candle()
    skeleton_door()
    save(H + 'living_bg', 1920, 1080, living_bg())
    living_props()
    gems_and_potions()
    save(H + 'haunted_bathroom_bg', 1920, 1080, bathroom_bg())
    bathroom_props()
    save(H + 'haunted_bedroom_bg', 1920, 1080, bedroom_bg())
    bedroom_props()
    save(H + 'graveyard_bg', 1920, 1080, graveyard_bg())
    graveyard_props()
    save(H + 'spooky_kitchen_bg', 1920, 1080, kitchen_bg())
    kitchen_props()
    save(H + 'granny_bg', 1920, 1080, granny_bg())
    granny_props()
    closet_and_cabinet()
    magic_box()
    coffin_and_pumpkin()
