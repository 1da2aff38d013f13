"""The house: its cut-away map, the rooms' backgrounds and their props.

Room backgrounds put the floor line at y 790 (canvas y -250), as the kitchen and the garden do, so the
character panel along the bottom stays clear of the furniture. Sprites are drawn around their centre.
"""
import math
from common import *

H = 'house/'
WOOD = '#e9a865'
WOOD_D = '#c98a4e'
WATER = '#7fd3f2'
WHITE = '#fdfaf3'
PINK = '#ff9dcb'
YELLOW = '#f5d142'
RED = '#f2615b'
BLUE = '#6fb7f0'
GREEN = '#6cc35a'
PURPLE = '#a57de0'
ORANGE = '#f7883f'


def gloss(x1, y1, x2, y2, w=8):
    return line(x1, y1, x2, y2, w=w, color='#ffffff', opacity='0.55')


def bar(x1, y1, x2, y2, w, col):
    return line(x1, y1, x2, y2, w=w + 10) + line(x1, y1, x2, y2, w=w, color=col)


def cloud(cx, cy, s=1.0, col='#ffffff'):
    out = ''
    for dx, dy, r in ((-50, 10, 34), (0, -12, 46), (52, 8, 36)):
        out += C(cx + dx * s, cy + dy * s, r * s, col, sw=5, shade='#e3f1fb', off=(-6, -6))
    out += R(cx - 84 * s, cy + 4 * s, 168 * s, 40 * s, col, rx=20 * s, sw=5, shade=False)
    out += el('rect', x=f(round(cx - 79 * s, 1)), y=f(round(cy - 6 * s, 1)), width=f(round(158 * s, 1)), height=f(round(46 * s, 1)), fill=col)
    return out


# ---------------------------------------------------------------- room backgrounds

def room_bg(name, wall, stripe, floor, floor_kind='planks', window=True, extra=''):
    out = el('rect', x=0, y=0, width=1920, height=800, fill=wall)
    for x in range(0, 1920, 120):
        out += el('rect', x=x, y=0, width=48, height=800, fill=stripe, opacity='0.5')
    for x in range(60, 1920, 240):
        for y in range(70, 700, 160):
            out += star_shape(x + (y // 160 % 2) * 120, y, 10, lt(stripe, 0.2))
    if window:
        out += window_at(960, 250)
    out += extra
    # skirting and floor
    out += el('rect', x=0, y=760, width=1920, height=30, fill=WHITE) + line(0, 760, 1920, 760, w=5) + line(0, 790, 1920, 790, w=5)
    out += el('rect', x=0, y=790, width=1920, height=290, fill=floor)
    if floor_kind == 'planks':
        for i, y in enumerate(range(850, 1080, 60)):
            out += line(0, y, 1920, y, w=4, color=dk(floor, 0.18))
            for x in range(80 + (i % 2) * 160, 1920, 320):
                out += line(x, y - 60, x, y, w=4, color=dk(floor, 0.18))
    else:
        for y in range(850, 1080, 70):
            out += line(0, y, 1920, y, w=4, color=dk(floor, 0.12))
        for x in range(0, 1920, 70):
            out += line(x, 790, x, 1080, w=4, color=dk(floor, 0.12))
    save(H + name, 1920, 1080, out)


def star_shape(cx, cy, r, col):
    return el('path', d=star_path(cx, cy, r, r * 0.45), fill=col)


def window_at(cx, cy, w=360, h=300, sky='#aee4f7'):
    x, y = cx - w / 2, cy - h / 2
    out = R(x - 16, y - 16, w + 32, h + 32, WHITE, rx=20, sw=6, shade=False)
    out += R(x, y, w, h, sky, rx=10, sw=5, shade=False)
    out += cloud(cx - 60, cy - 40, 0.6) + cloud(cx + 90, cy + 40, 0.45)
    out += line(cx, y, cx, y + h, w=14, color=WHITE) + line(x, cy, x + w, cy, w=14, color=WHITE)
    out += R(x - 34, y + h + 6, w + 68, 26, WHITE, rx=10, sw=5, shade=False)
    # curtains
    out += P('M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z' % tuple(f(v) for v in (x - 40, y - 30, x + 40, y + h / 2, x - 10, y + h + 10, x - 70, y + h + 10, x - 60, y + h / 2, x - 70, y - 30)), PINK, sw=5)
    out += P('M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z' % tuple(f(v) for v in (x + w + 40, y - 30, x + w - 40, y + h / 2, x + w + 10, y + h + 10, x + w + 70, y + h + 10, x + w + 60, y + h / 2, x + w + 70, y - 30)), PINK, sw=5)
    out += R(x - 90, y - 44, w + 180, 20, WOOD, rx=10, sw=5, shade=False)
    return out


def backgrounds():
    room_bg('scullery_bg', '#cfeedd', '#b4e3c9', '#e8c79a', 'tiles')
    room_bg('bedroom_bg', '#f6d8e6', '#f0c2d8', '#e2a86f')
    room_bg('kidsroom_bg', '#d8e6fb', '#c2d6f6', '#e9b77c')
    room_bg('playroom_bg', '#fbeab8', '#f6dc96', '#d9a06a', window=False)
    room_bg('bathroom_bg', '#d4f1f7', '#bde7f1', '#f3f7fb', 'tiles', window=False)
    room_bg('washroom_bg', '#e7defa', '#d8cbf5', '#eef4f8', 'tiles', window=False)
    balcony_bg()


def sky(h=1080, top='#8fd3f7', bottom='#d3f0fb'):
    gid = nid('g')
    out = '<defs><linearGradient id="%s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="%s"/><stop offset="1" stop-color="%s"/></linearGradient></defs>' % (gid, top, bottom)
    return out + el('rect', x=0, y=0, width=1920, height=h, fill='url(#%s)' % gid)


def rooftop_town_body():
    out = ''
    # far town roofs
    for i, x in enumerate(range(-60, 1980, 230)):
        h = 120 + (i * 53) % 90
        col = ('#f28b8b', '#f5b26b', '#a9c8f0', '#c4a6e8')[i % 4]
        out += R(x, 760 - h, 190, h + 40, lt(col, 0.4), rx=6, sw=4, shade=False)
        out += P('M%d,%d L%d,%d L%d,%d Z' % (x - 10, 760 - h, x + 95, 700 - h, x + 200, 760 - h), col, sw=4, shade=False)
    # the roof terrace: tiles and a low wall
    out += el('rect', x=0, y=760, width=1920, height=320, fill='#d9826a')
    for y in range(800, 1080, 46):
        for x in range(-(y // 46 % 2) * 40, 1920, 80):
            out += el('path', d='M%d,%d q40,30 80,0' % (x, y), fill='none', stroke=dk('#d9826a', 0.25), stroke_width=4)
    out += R(-20, 730, 1960, 60, '#f3e2c7', rx=8, sw=5, shade=False)
    # the chimney
    out += R(1620, 420, 130, 320, '#e58f72', rx=6, sw=5) + R(1600, 400, 170, 40, '#c9735b', rx=6, sw=5, shade=False)
    return out


def balcony_bg():
    out = sky(800, '#ffb98a', '#ffe2b0')
    out += C(1500, 200, 90, '#fff2a8', sw=0, shade=False) + cloud(400, 180, 1.0) + cloud(900, 110, 0.7)
    # the garden far below: treetops
    for i, x in enumerate(range(-40, 1980, 140)):
        out += C(x, 700 + (i % 2) * 20, 90, '#8fcf6a', sw=5, shade='#7cbd59')
    # the house wall on the left, with the door out onto the balcony
    out += el('rect', x=0, y=0, width=420, height=800, fill='#f6e2c4') + line(420, 0, 420, 800, w=6)
    out += R(90, 210, 240, 560, '#9fd4ef', rx=16, sw=6, shade=False) + line(210, 210, 210, 770, w=10, color=WHITE)
    out += R(70, 190, 280, 30, WOOD, rx=10, sw=5, shade=False)
    # the balcony floor and railing
    out += el('rect', x=0, y=790, width=1920, height=290, fill='#e6c08f')
    for y in range(850, 1080, 60):
        out += line(0, y, 1920, y, w=4, color=dk('#e6c08f', 0.18))
    out += line(0, 790, 1920, 790, w=5)
    out += R(420, 520, 1520, 26, WHITE, rx=12, sw=5, shade=False)
    for x in range(460, 1920, 70):
        out += R(x, 546, 22, 244, WHITE, rx=8, sw=4, shade=False)
    save(H + 'balcony_bg', 1920, 1080, out)


# ---------------------------------------------------------------- the map

CELL_W, CELL_H = 330, 200
MAP_ROOMS = {
    # name: (centre x, centre y) in the map's own (y-down) pixels
    'bedroom': (600, 370), 'kidsroom': (960, 370), 'playroom': (1320, 370),
    'bathroom': (600, 600), 'washroom': (960, 600),
    'kitchen': (600, 830), 'scullery': (960, 830),
    'rooftop': (960, 160), 'balcony': (1660, 620), 'garden': (230, 870),
}


def map_bg():
    out = sky(940)
    out += cloud(230, 140, 1.0) + cloud(1650, 110, 0.8) + cloud(1400, 260, 0.5)
    out += C(1780, 300, 60, '#ffd84a', sw=5, shade='#f7c23a')
    # hills and lawn
    out += E(300, 980, 700, 180, '#9fd67a', sw=5) + E(1600, 1000, 700, 200, '#9fd67a', sw=5)
    out += el('rect', x=0, y=940, width=1920, height=140, fill='#8fd46a') + line(0, 940, 1920, 940, w=5)
    # the house body
    out += R(400, 250, 1120, 700, '#f6e2c4', rx=14, sw=7, shade='#ead1ae', off=(-14, -14))
    # the roof with its terrace on top
    out += P('M340,262 L700,90 L1220,90 L1580,262 Z', '#e2735f', sw=7, shade='#c95f4d', off=(-12, -12))
    for y in (130, 170, 210, 250):
        out += el('path', d='M%d,%d L%d,%d' % (700 - (y - 90) * 2.1, y, 1220 + (y - 90) * 2.1, y), stroke=dk('#e2735f', 0.25), stroke_width=4)
    # the floors between the rooms
    for y in (485, 715):
        out += R(400, y - 12, 1120, 24, '#d9b48a', rx=6, sw=5, shade=False)
    # the stairs in the third cell of the middle and the front door on the ground floor
    out += R(1155, 500, 330, 200, '#efd3a8', rx=10, sw=5, shade=False)
    for k in range(6):
        out += R(1175 + k * 48, 660 - k * 28, 60, 30, WOOD, rx=4, sw=4, shade=False)
    out += R(1155, 730, 330, 200, '#efd3a8', rx=10, sw=5, shade=False)
    out += R(1260, 750, 120, 180, '#b97a4e', rx=50, sw=6) + C(1355, 845, 8, YELLOW, sw=3, shade=False)
    out += R(1230, 925, 180, 18, '#cfcfcf', rx=6, sw=4, shade=False)
    # the balcony on the right of the middle floor
    out += R(1500, 700, 330, 30, '#d9b48a', rx=8, sw=5, shade=False)
    # the garden's fence beside the house
    for x in range(40, 400, 46):
        out += P('M%d,940 L%d,860 L%d,840 L%d,860 L%d,940 Z' % (x, x, x + 16, x + 32, x + 32), '#fff4de', sw=4, shade=False)
    # a path to the door
    out += P('M1250,943 L1390,943 L1470,1080 L1170,1080 Z', '#f1e0bd', sw=5, shade=False)
    save(H + 'map_bg', 1920, 1080, out)


def frame(body, wall):
    out = R(6, 6, CELL_W - 12, CELL_H - 12, wall, rx=18, sw=0, shade=False)
    out += body
    out += R(6, 6, CELL_W - 12, CELL_H - 12, 'none', rx=18, sw=8, shade=False)
    return out


def floor_strip(col):
    return el('rect', x=6, y=150, width=CELL_W - 12, height=44, fill=col) + line(6, 150, CELL_W - 6, 150, w=4)


def map_buttons():
    # Each room's picture shows the thing it is known by.
    save(H + 'map_bedroom', CELL_W, CELL_H, frame(floor_strip('#e2a86f') + bed_icon(80, 130) + piano_icon(240, 110), '#f6d8e6'))
    save(H + 'map_kidsroom', CELL_W, CELL_H, frame(floor_strip('#e9b77c') + fairy_icon(110, 80) + R(190, 70, 110, 60, YELLOW, rx=10, sw=5), '#d8e6fb'))
    save(H + 'map_playroom', CELL_W, CELL_H, frame(floor_strip('#d9a06a') + tv_icon(110, 95) + hippo_icon(245, 130), '#fbeab8'))
    save(H + 'map_bathroom', CELL_W, CELL_H, frame(floor_strip('#f3f7fb') + tub_icon(165, 125) + duck_icon(200, 95, 0.7), '#d4f1f7'))
    save(H + 'map_washroom', CELL_W, CELL_H, frame(floor_strip('#eef4f8') + toilet_icon(100, 120) + basin_icon(240, 110), '#e7defa'))
    save(H + 'map_kitchen', CELL_W, CELL_H, frame(floor_strip('#e8c79a') + R(40, 60, 80, 110, '#ffffff', rx=12, sw=5) + R(150, 100, 150, 50, WOOD, rx=8, sw=5) + C(225, 80, 22, RED, sw=4), '#fbe3b8'))
    save(H + 'map_scullery', CELL_W, CELL_H, frame(floor_strip('#e8c79a') + basin_icon(165, 115, 1.3), '#cfeedd'))
    save(H + 'map_rooftop', CELL_W, CELL_H, frame(hot_air_icon(165, 95), '#aee4f7'))
    save(H + 'map_balcony', CELL_W, CELL_H, frame(el('rect', x=6, y=120, width=CELL_W - 12, height=74, fill='#e6c08f') + ''.join(R(x, 90, 14, 60, WHITE, rx=5, sw=3, shade=False) for x in range(30, 300, 34)) + R(16, 80, 298, 16, WHITE, rx=6, sw=4, shade=False) + string_lights(20, 40, 300), '#ffd8b0'))
    save(H + 'map_garden', CELL_W, CELL_H, frame(el('rect', x=6, y=120, width=CELL_W - 12, height=74, fill='#8fd46a') + tree_icon(90, 90) + E(230, 150, 70, 24, WATER, sw=5), '#aee4f7'))


def bed_icon(cx, cy):
    return R(cx - 60, cy - 30, 120, 40, '#ffffff', rx=10, sw=5) + R(cx - 66, cy - 50, 20, 70, WOOD, rx=6, sw=4) + R(cx - 40, cy - 26, 40, 18, PINK, rx=8, sw=3)


def piano_icon(cx, cy):
    out = R(cx - 60, cy - 40, 120, 80, '#5b4a7a', rx=8, sw=5)
    out += R(cx - 52, cy - 4, 104, 22, '#ffffff', rx=3, sw=3, shade=False)
    for k in range(1, 6):
        out += line(cx - 52 + k * 17, cy - 4, cx - 52 + k * 17, cy + 18, w=3)
    return out


def fairy_icon(cx, cy):
    out = E(cx - 24, cy - 6, 22, 30, '#ffffff', sw=4, shade=False, transform='rotate(-20 %d %d)' % (cx - 24, cy - 6))
    out += E(cx + 24, cy - 6, 22, 30, '#ffffff', sw=4, shade=False, transform='rotate(20 %d %d)' % (cx + 24, cy - 6))
    out += P('M%d,%d L%d,%d L%d,%d Z' % (cx - 18, cy + 40, cx, cy - 4, cx + 18, cy + 40), PINK, sw=4)
    out += C(cx, cy - 16, 14, '#ffd9b8', sw=4)
    return out


def tv_icon(cx, cy):
    return R(cx - 70, cy - 50, 140, 100, '#5b4a7a', rx=12, sw=5) + R(cx - 58, cy - 40, 116, 76, '#7fd3f2', rx=8, sw=4, shade=False) + C(cx - 20, cy - 10, 14, YELLOW, sw=3, shade=False)


def hippo_icon(cx, cy):
    return E(cx, cy, 46, 30, '#b9a6e8', sw=5) + C(cx + 38, cy - 16, 20, '#b9a6e8', sw=5) + C(cx + 42, cy - 22, 4, O, sw=0, shade=False)


def tub_icon(cx, cy):
    return R(cx - 90, cy - 30, 180, 56, '#ffffff', rx=26, sw=5) + E(cx, cy - 30, 80, 10, WATER, sw=3, shade=False)


def duck_icon(cx, cy, s=1.0):
    return E(cx, cy, 26 * s, 18 * s, YELLOW, sw=4) + C(cx + 16 * s, cy - 18 * s, 13 * s, YELLOW, sw=4) + P('M%s,%s l%s,%s l%s,%s Z' % (f(cx + 27 * s), f(cy - 20 * s), f(12 * s), f(3 * s), f(-12 * s), f(5 * s)), ORANGE, sw=3, shade=False)


def toilet_icon(cx, cy):
    return R(cx - 26, cy - 60, 52, 50, '#ffffff', rx=8, sw=5) + E(cx, cy, 46, 16, '#ffffff', sw=5) + R(cx - 20, cy, 40, 30, '#ffffff', rx=6, sw=5)


def basin_icon(cx, cy, s=1.0):
    out = P('M%s,%s L%s,%s Q%s,%s %s,%s Z' % tuple(f(round(v, 1)) for v in (cx - 60 * s, cy, cx + 60 * s, cy, cx, cy + 60 * s, cx - 60 * s, cy)), '#ffffff', sw=5)
    out += tube(cx - 10 * s, cy - 34 * s, cx + 14 * s, cy - 34 * s, 8 * s, '#c9d3de') + tube(cx - 10 * s, cy - 34 * s, cx - 10 * s, cy - 4 * s, 8 * s, '#c9d3de')
    return out


def hot_air_icon(cx, cy):
    out = C(cx, cy - 20, 56, RED, sw=5) + P('M%d,%d Q%d,%d %d,%d Q%d,%d %d,%d Z' % (cx - 20, cy - 76, cx - 40, cy - 20, cx - 16, cy + 30, cx - 8, cy - 20, cx - 20, cy - 76), YELLOW, sw=4, shade=False)
    out += line(cx - 30, cy + 26, cx - 14, cy + 56, w=4) + line(cx + 30, cy + 26, cx + 14, cy + 56, w=4)
    out += R(cx - 18, cy + 54, 36, 26, WOOD, rx=6, sw=4)
    return out


def string_lights(x1, y, x2):
    out = stroke_path('M%d,%d Q%d,%d %d,%d' % (x1, y, (x1 + x2) / 2, y + 30, x2, y), w=4)
    cols = [RED, YELLOW, BLUE, GREEN, PINK]
    for k, x in enumerate(range(x1 + 20, x2, 36)):
        t = (x - x1) / (x2 - x1)
        yy = y + 60 * t * (1 - t)
        out += C(x, yy + 10, 9, cols[k % 5], sw=3, shade=False)
    return out


def tree_icon(cx, cy):
    return R(cx - 10, cy, 20, 60, '#b0744a', rx=6, sw=4) + C(cx, cy - 10, 44, GREEN, sw=5)


# ---------------------------------------------------------------- scullery

def scullery():
    # the basin on its stand; the water inside is a separate image moved up and down behind the front
    save(H + 'basin_back', 520, 240, R(10, 10, 500, 220, '#c9d3de', rx=30, sw=6) + R(40, 30, 440, 180, '#9fb0c2', rx=20, sw=4, shade=False))
    save(H + 'basin_water', 440, 120, R(0, 0, 440, 120, WATER, rx=18, sw=0) + gloss(40, 24, 160, 24) + gloss(260, 40, 330, 40, 6))
    save(H + 'basin_front', 560, 180, R(10, 10, 540, 160, '#e3e9f0', rx=24, sw=6) + gloss(50, 40, 300, 40))
    save(H + 'basin_stand', 560, 260, R(30, 0, 500, 250, '#8fc7a8', rx=16, sw=6) + R(60, 40, 200, 180, '#a8d8bc', rx=12, sw=5) + R(300, 40, 200, 180, '#a8d8bc', rx=12, sw=5) + C(240, 130, 10, YELLOW, sw=4) + C(320, 130, 10, YELLOW, sw=4))
    save(H + 'tap_body', 200, 260, tube(40, 240, 40, 60, 40, '#c9d3de') + tube(40, 60, 160, 60, 40, '#c9d3de') + tube(160, 60, 160, 110, 36, '#c9d3de') + C(40, 240, 26, '#aab6c4', sw=5))
    save(H + 'tap_lever', 160, 60, tube(20, 30, 140, 30, 26, RED) + C(20, 30, 22, '#aab6c4', sw=5))
    save(H + 'basin_drop', 24, 32, P('M12,2 Q22,18 22,22 A10,10 0 0 1 2,22 Q2,18 12,2 Z', WATER, sw=3, shade=False))
    save(H + 'soap_bottle', 90, 170, R(10, 50, 70, 115, '#7fd3f2', rx=16, sw=5) + R(30, 10, 30, 44, WHITE, rx=6, sw=4) + C(45, 110, 18, '#ffffff', sw=3, shade=False))
    save(H + 'dish_rack', 300, 160, R(10, 110, 280, 40, '#c9d3de', rx=12, sw=5) + ''.join(E(60 + k * 60, 80, 24, 60, c, sw=5) for k, c in enumerate((WHITE, '#ffe0a0', WHITE, '#bde7f1'))))


# ---------------------------------------------------------------- music room things

def instruments():
    p = R(10, 40, 440, 300, '#5b4a7a', rx=20, sw=6) + R(30, 0, 400, 60, '#6d5c8c', rx=14, sw=6)
    p += R(30, 170, 400, 80, '#ffffff', rx=6, sw=5, shade=False)
    for k in range(1, 12):
        p += line(30 + k * 33.3, 170, 30 + k * 33.3, 250, w=4)
        if k % 7 not in (3, 0):
            p += R(30 + k * 33.3 - 10, 170, 20, 46, O, rx=3, sw=0, shade=False)
    p += R(40, 340, 30, 80, '#4a3c66', rx=6, sw=5) + R(390, 340, 30, 80, '#4a3c66', rx=6, sw=5)
    p += R(180, 70, 100, 70, WHITE, rx=8, sw=4, shade=False) + line(200, 90, 260, 90, w=3) + line(200, 110, 250, 110, w=3)
    save(H + 'piano', 460, 430, p)
    g = E(110, 290, 90, 100, ORANGE, sw=6) + E(110, 180, 70, 80, ORANGE, sw=6) + el('rect', x=60, y=180, width=100, height=110, fill=ORANGE)
    g += C(110, 230, 28, dk(ORANGE, 0.5), sw=4, shade=False) + R(96, 20, 28, 200, WOOD_D, rx=6, sw=5)
    g += R(86, 0, 48, 40, WOOD_D, rx=8, sw=5) + R(80, 320, 60, 16, O, rx=4, sw=0, shade=False)
    for k in range(4):
        g += line(103 + k * 5, 30, 103 + k * 5, 326, w=1.5, color='#fdfaf3')
    save(H + 'house_guitar', 220, 400, g)
    save(H + 'music_note', 70, 90, C(22, 70, 16, O, sw=0, shade=False) + line(36, 70, 36, 10, w=7) + P('M36,8 Q60,14 62,40 Q50,26 36,26 Z', O, sw=0, shade=False))
    b = C(80, 80, 70, RED, sw=6, shade='#d94e48') + gloss(40, 50, 60, 34, 10) + P('M72,150 L88,150 L80,164 Z', RED, sw=4, shade=False)
    b += stroke_path('M80,164 Q60,200 84,230 Q104,260 80,300', w=4)
    save(H + 'balloon', 160, 310, b)


def bedroom_things():
    # a big bed with a headboard (the furniture/bed template draws the mattress; this is its headboard)
    save(H + 'bed_head', 140, 300, R(20, 20, 100, 270, WOOD, rx=40, sw=6) + C(70, 90, 24, PINK, sw=4))
    save(H + 'wardrobe', 320, 520, R(10, 10, 300, 500, '#f0b98e', rx=16, sw=6) + line(160, 20, 160, 500, w=5) + C(140, 260, 9, YELLOW, sw=4) + C(180, 260, 9, YELLOW, sw=4) + R(30, 470, 260, 30, '#d99a6c', rx=6, sw=4, shade=False))
    wo = R(10, 10, 300, 500, '#8a5a3e', rx=16, sw=6) + R(30, 30, 260, 16, '#aab6c4', rx=6, sw=3, shade=False)
    wo += ''.join(R(44 + k * 56, 46, 44, 150 + (k % 2) * 30, c, rx=10, sw=4) for k, c in enumerate(('#f2615b', '#6fb7f0', '#f5d142', '#a57de0')))
    wo += R(30, 300, 260, 14, WOOD_D, rx=5, sw=3, shade=False) + R(40, 320, 110, 60, PINK, rx=10, sw=4) + R(170, 320, 110, 60, '#7bdc8a', rx=10, sw=4)
    wo += R(-0, 10, 30, 500, '#f0b98e', rx=10, sw=5) + R(290, 10, 30, 500, '#f0b98e', rx=10, sw=5) + R(30, 470, 260, 30, '#d99a6c', rx=6, sw=4, shade=False)
    save(H + 'wardrobe_open', 320, 520, wo)
    save(H + 'night_lamp', 120, 200, R(50, 90, 20, 90, WHITE, rx=6, sw=4) + R(20, 170, 80, 22, WOOD, rx=8, sw=4) + P('M20,90 L40,10 L80,10 L100,90 Z', YELLOW, sw=5))
    save(H + 'night_lamp_on', 120, 200, C(60, 50, 58, '#fff6b0', sw=0, shade=False, opacity='0.7') + R(50, 90, 20, 90, WHITE, rx=6, sw=4) + R(20, 170, 80, 22, WOOD, rx=8, sw=4) + P('M20,90 L40,10 L80,10 L100,90 Z', '#fff2a8', sw=5, shade=False))
    save(H + 'side_table', 200, 170, R(10, 10, 180, 40, WOOD, rx=10, sw=5) + R(30, 50, 140, 110, WOOD_D, rx=8, sw=5) + C(100, 100, 8, YELLOW, sw=3))


def clock():
    face = C(100, 100, 92, '#ffffff', sw=8, shade='#eef0f5') + C(100, 100, 80, 'none', sw=4, shade=False)
    for k in range(12):
        a = math.radians(k * 30)
        face += line(100 + math.cos(a) * 64, 100 + math.sin(a) * 64, 100 + math.cos(a) * 74, 100 + math.sin(a) * 74, w=6 if k % 3 == 0 else 3)
    save(H + 'wall_clock_face', 200, 200, face)
    save(H + 'clock_minute', 20, 140, R(5, 0, 10, 76, O, rx=5, sw=0, shade=False))
    save(H + 'clock_hour', 24, 110, R(5, 0, 14, 60, RED, rx=6, sw=3, shade=False))
    save(H + 'clock_bell', 120, 60, E(30, 34, 26, 22, YELLOW, sw=5) + E(90, 34, 26, 22, YELLOW, sw=5))


# ---------------------------------------------------------------- kids' rooms

def kids_things():
    f = E(60, 90, 50, 70, '#ffffffcc', sw=5, shade=False, transform='rotate(-25 60 90)') + E(180, 90, 50, 70, '#ffffffcc', sw=5, shade=False, transform='rotate(25 180 90)')
    f += P('M84,230 L120,110 L156,230 Z', PINK, sw=5) + C(120, 90, 30, '#ffd9b8', sw=5)
    f += P('M90,80 Q120,40 150,80 Q150,56 120,50 Q90,56 90,80 Z', YELLOW, sw=4, shade=False)
    f += C(110, 90, 4, O, sw=0, shade=False) + C(130, 90, 4, O, sw=0, shade=False) + stroke_path('M112,104 Q120,110 128,104', w=3)
    f += line(160, 150, 210, 100, w=5) + el('path', d=star_path(214, 96, 16, 7), fill=YELLOW, stroke=O, stroke_width=4)
    save(H + 'fairy', 240, 250, f)
    r = R(20, 10, 100, 180, '#5b4a7a', rx=24, sw=6) + C(70, 60, 22, RED, sw=4) + C(46, 120, 12, YELLOW, sw=3) + C(94, 120, 12, GREEN, sw=3) + C(70, 154, 12, BLUE, sw=3)
    save(H + 'fairy_remote', 140, 200, r)
    save(H + 'toy_box', 300, 200, R(10, 50, 280, 140, RED, rx=16, sw=6) + R(0, 30, 300, 40, '#f28b8b', rx=12, sw=5) + el('path', d=star_path(150, 120, 36, 16), fill=YELLOW, stroke=O, stroke_width=4))
    save(H + 'kids_bed', 420, 220, R(10, 60, 400, 100, '#ffffff', rx=30, sw=6) + R(10, 110, 400, 60, BLUE, rx=20, sw=5) + R(0, 0, 40, 210, YELLOW, rx=14, sw=5) + R(380, 40, 40, 170, YELLOW, rx=14, sw=5) + E(90, 80, 50, 24, '#fff0f6', sw=4))
    # the TV and its four programmes, two frames each
    save(H + 'tv', 420, 340, R(10, 10, 400, 280, '#5b4a7a', rx=26, sw=6) + R(30, 30, 360, 240, '#3b2a4a', rx=14, sw=0, shade=False) + R(170, 290, 80, 40, '#4a3c66', rx=8, sw=5) + C(380, 280, 8, RED, sw=3, shade=False))
    save(H + 'tv_off', 360, 240, R(0, 0, 360, 240, '#3b2a4a', rx=14, sw=0, shade=False) + gloss(30, 30, 120, 30, 10))
    for i in (1, 2):
        save(H + 'tv_fish%d' % i, 360, 240, R(0, 0, 360, 240, '#7fd3f2', rx=14, sw=0, shade=False) + E(140 + i * 40, 120, 50, 30, ORANGE, sw=5) + P('M%d,120 l40,-30 l0,60 Z' % (90 + i * 40), ORANGE, sw=5) + C(170 + i * 40, 110, 6, O, sw=0, shade=False) + C(60 + i * 20, 200 - i * 30, 10, '#ffffff', sw=3, shade=False))
        save(H + 'tv_rocket%d' % i, 360, 240, R(0, 0, 360, 240, '#2f3e7a', rx=14, sw=0, shade=False) + ''.join(C(x, y, 3, '#ffffff', sw=0, shade=False) for x, y in ((40, 40), (300, 60), (90, 180), (260, 200), (200, 30))) + P('M180,%d l30,50 l0,60 l-60,0 l0,-60 Z' % (20 + (2 - i) * 30), '#ffffff', sw=5) + P('M160,%d l40,0 l-20,%d Z' % (130 + (2 - i) * 30, 30 + i * 10), ORANGE, sw=4, shade=False))
        save(H + 'tv_sun%d' % i, 360, 240, R(0, 0, 360, 240, '#aee4f7', rx=14, sw=0, shade=False) + el('rect', x=0, y=170, width=360, height=70, fill=GREEN) + C(180, 100, 40 + i * 8, YELLOW, sw=5) + C(166, 94, 5, O, sw=0, shade=False) + C(194, 94, 5, O, sw=0, shade=False) + stroke_path('M164,112 Q180,124 196,112', w=4))
        save(H + 'tv_car%d' % i, 360, 240, R(0, 0, 360, 240, '#fbeab8', rx=14, sw=0, shade=False) + el('rect', x=0, y=180, width=360, height=60, fill='#b9b9c9') + R(60 + i * 80, 120, 140, 50, RED, rx=16, sw=5) + C(90 + i * 80, 176, 18, O, sw=4) + C(170 + i * 80, 176, 18, O, sw=4))
    save(H + 'star_box_closed', 220, 180, R(10, 50, 200, 120, PURPLE, rx=16, sw=6) + R(0, 30, 220, 40, lt(PURPLE, 0.3), rx=12, sw=5) + el('path', d=star_path(110, 115, 30, 13), fill=YELLOW, stroke=O, stroke_width=4))
    save(H + 'star_box_open', 220, 240, R(10, 110, 200, 120, PURPLE, rx=16, sw=6) + R(0, 10, 220, 40, lt(PURPLE, 0.3), rx=12, sw=5, transform='rotate(-20 20 40)') + el('path', d=star_path(110, 90, 40, 18), fill=YELLOW, stroke=O, stroke_width=5) + el('path', d=star_path(60, 70, 18, 8), fill=YELLOW, stroke=O, stroke_width=3) + el('path', d=star_path(165, 60, 18, 8), fill=YELLOW, stroke=O, stroke_width=3))
    hp = E(150, 130, 120, 80, '#b9a6e8', sw=6) + C(250, 90, 60, '#b9a6e8', sw=6) + E(290, 110, 34, 26, '#cbbcf0', sw=5) + C(240, 60, 8, O, sw=0, shade=False)
    hp += C(220, 36, 14, '#b9a6e8', sw=4) + R(70, 180, 40, 40, '#b9a6e8', rx=12, sw=5) + R(180, 180, 40, 40, '#b9a6e8', rx=12, sw=5) + C(282, 106, 4, O, sw=0, shade=False)
    save(H + 'hippo', 340, 230, hp)
    save(H + 'play_mat', 600, 90, E(300, 45, 290, 38, '#ffd0e4', sw=5) + E(300, 45, 200, 24, '#ffe6f0', sw=0, shade=False))


# ---------------------------------------------------------------- bathroom and wash room

def bath_things():
    save(H + 'bath_sink', 300, 320, R(120, 100, 60, 210, WHITE, rx=14, sw=5) + P('M10,40 L290,40 Q270,150 150,150 Q30,150 10,40 Z', WHITE, sw=6) + tube(150, 10, 150, 40, 20, '#c9d3de'))
    save(H + 'bath_sink_water', 240, 60, E(120, 30, 116, 26, WATER, sw=0) + gloss(60, 24, 110, 20, 6))
    save(H + 'mirror', 260, 320, E(130, 160, 120, 150, '#e3f3fb', sw=8, shade='#cbe6f5') + gloss(70, 80, 110, 50, 12))
    save(H + 'toilet', 260, 330, R(60, 10, 140, 140, WHITE, rx=18, sw=6) + E(130, 190, 120, 40, WHITE, sw=6) + P('M40,190 L220,190 L190,320 L70,320 Z', WHITE, sw=6) + E(130, 190, 90, 22, '#bde7f1', sw=4, shade=False))
    save(H + 'flush_lever', 90, 40, tube(14, 20, 78, 20, 16, '#aab6c4'))
    save(H + 'flush_water', 180, 50, E(90, 25, 86, 22, WATER, sw=4, shade=False) + stroke_path('M30,25 Q60,5 90,25 Q120,45 150,25', w=4, color='#ffffff'))
    for name, col in (('duck', YELLOW), ('boat', RED)):
        if name == 'duck':
            ok = E(70, 80, 56, 38, col, sw=5) + C(100, 40, 28, col, sw=5) + P('M124,38 l24,6 l-24,10 Z', ORANGE, sw=4, shade=False) + C(106, 34, 5, O, sw=0, shade=False)
            sq = E(70, 92, 64, 26, col, sw=5) + C(104, 60, 26, col, sw=5) + P('M126,58 l24,6 l-24,10 Z', ORANGE, sw=4, shade=False) + stroke_path('M104,52 l8,4', w=4)
        else:
            ok = P('M10,80 L150,80 L126,120 L34,120 Z', col, sw=5) + line(80, 80, 80, 10, w=5) + P('M84,14 L130,70 L84,70 Z', WHITE, sw=4)
            sq = P('M0,96 L160,96 L136,124 L24,124 Z', col, sw=5) + line(80, 96, 80, 46, w=5) + P('M84,50 L140,90 L84,90 Z', WHITE, sw=4)
        save(H + 'toy_%s' % name, 160, 130, ok)
        save(H + 'toy_%s_squeezed' % name, 160, 130, sq)
    save(H + 'bathtub', 640, 260, R(10, 40, 620, 200, WHITE, rx=80, sw=7, shade='#e6eef5') + R(0, 20, 640, 40, '#eef4f8', rx=20, sw=6) + R(60, 236, 40, 20, WOOD, rx=8, sw=4) + R(540, 236, 40, 20, WOOD, rx=8, sw=4))
    save(H + 'bath_water', 580, 50, R(0, 0, 580, 50, WATER, rx=22, sw=0) + ''.join(C(60 + k * 90, 10, 16, '#ffffff', sw=3, shade=False) for k in range(6)))
    save(H + 'shower_pipe', 220, 420, tube(40, 410, 40, 30, 20, '#c9d3de') + tube(40, 30, 170, 30, 20, '#c9d3de') + P('M130,40 L210,40 L196,76 L144,76 Z', '#aab6c4', sw=5))
    w = C(50, 50, 40, RED, sw=5) + C(50, 50, 10, WHITE, sw=4)
    for k in range(4):
        a = math.radians(k * 90)
        w += line(50 + math.cos(a) * 12, 50 + math.sin(a) * 12, 50 + math.cos(a) * 38, 50 + math.sin(a) * 38, w=6, color=WHITE)
    save(H + 'shower_wheel', 100, 100, w)
    save(H + 'bath_candle', 60, 140, R(10, 40, 40, 96, '#fff0c8', rx=10, sw=5) + line(30, 40, 30, 24, w=4))
    save(H + 'candle_tall', 60, 200, R(10, 40, 40, 156, '#ffd0e4', rx=10, sw=5) + line(30, 40, 30, 24, w=4))
    save(H + 'wick_flame', 40, 56, P('M20,2 Q38,26 36,38 A16,16 0 0 1 4,38 Q2,26 20,2 Z', '#ffb13b', sw=0, shade='#ff8a3b', off=(4, 4)) + E(20, 40, 7, 10, '#fff2a8', sw=0, shade=False))
    save(H + 'puff', 60, 60, C(30, 30, 26, '#ffffff', sw=0, shade=False))
    save(H + 'incense_pot', 140, 120, P('M10,30 L130,30 Q120,110 70,110 Q20,110 10,30 Z', PURPLE, sw=5) + E(70, 30, 60, 12, lt(PURPLE, 0.3), sw=4, shade=False) + line(70, 30, 70, 0, w=4))
    save(H + 'bath_shelf', 300, 60, R(0, 10, 300, 36, WOOD, rx=10, sw=5))
    save(H + 'bath_mat', 420, 60, R(10, 10, 400, 40, '#a9e4c4', rx=20, sw=5) + ''.join(line(40 + k * 40, 14, 40 + k * 40, 46, w=3, color='#ffffff') for k in range(9)))


def washroom_things():
    save(H + 'door_closed', 280, 520, R(10, 10, 260, 500, '#c98a4e', rx=20, sw=6) + R(40, 50, 200, 180, '#d99a6c', rx=12, sw=5) + R(40, 270, 200, 200, '#d99a6c', rx=12, sw=5) + C(236, 270, 12, YELLOW, sw=4))
    save(H + 'door_open', 280, 520, R(10, 10, 260, 500, '#7a5a4a', rx=20, sw=6) + R(10, 10, 70, 500, '#c98a4e', rx=14, sw=6) + C(60, 270, 10, YELLOW, sw=4) + R(110, 120, 130, 200, '#a9d8f0', rx=10, sw=4, shade=False))
    v = R(20, 140, 160, 110, RED, rx=40, sw=6) + C(50, 252, 20, O, sw=4) + C(150, 252, 20, O, sw=4) + tube(160, 160, 210, 20, 14, '#aab6c4') + R(190, 0, 40, 30, '#5b4a7a', rx=10, sw=4)
    save(H + 'vacuum', 240, 280, v)
    save(H + 'towel_rail', 260, 260, R(120, 40, 20, 210, '#aab6c4', rx=8, sw=5) + R(20, 30, 220, 20, '#aab6c4', rx=8, sw=5) + R(70, 240, 120, 16, '#8e9aa8', rx=6, sw=4))
    save(H + 'towel_rail_full', 260, 260, R(120, 40, 20, 210, '#aab6c4', rx=8, sw=5) + R(20, 30, 220, 20, '#aab6c4', rx=8, sw=5) + R(70, 240, 120, 16, '#8e9aa8', rx=6, sw=4) + R(40, 40, 180, 150, PINK, rx=14, sw=5) + ''.join(line(40, 150 + k * 12, 220, 150 + k * 12, w=4, color='#ffffff') for k in range(2)))
    save(H + 'towel_folded', 170, 120, R(10, 10, 150, 100, PINK, rx=14, sw=5) + ''.join(line(10, 80 + k * 12, 160, 80 + k * 12, w=4, color='#ffffff') for k in range(2)))
    save(H + 'lotion', 90, 180, R(10, 60, 70, 115, '#ffe0a0', rx=18, sw=5) + R(30, 20, 30, 44, PINK, rx=6, sw=4) + R(40, 0, 46, 20, PINK, rx=6, sw=4) + C(45, 116, 16, '#ffffff', sw=3, shade=False))
    save(H + 'tub_tap', 160, 100, tube(20, 40, 130, 40, 24, '#c9d3de') + tube(130, 40, 130, 84, 20, '#c9d3de') + C(40, 20, 16, BLUE, sw=4))
    save(H + 'tub_stream1', 40, 200, R(8, 0, 24, 200, WATER, rx=12, sw=3, shade=False) + line(20, 20, 20, 60, w=4, color='#ffffff'))
    save(H + 'tub_stream2', 40, 200, R(6, 0, 28, 200, WATER, rx=14, sw=3, shade=False) + line(20, 110, 20, 160, w=4, color='#ffffff'))
    save(H + 'curtain_open', 200, 520, R(0, 0, 200, 20, '#aab6c4', rx=8, sw=4) + P('M10,20 Q40,260 20,510 L110,510 Q80,260 110,20 Z', PURPLE, sw=5) + ''.join(stroke_path('M%d,30 Q%d,260 %d,500' % (30 + k * 24, 50 + k * 20, 40 + k * 20), w=3, color=lt(PURPLE, 0.4)) for k in range(3)))
    save(H + 'curtain_closed', 660, 520, R(0, 0, 660, 20, '#aab6c4', rx=8, sw=4) + P('M10,20 L650,20 Q640,260 650,510 L10,510 Q20,260 10,20 Z', PURPLE, sw=5) + ''.join(stroke_path('M%d,30 Q%d,260 %d,500' % (40 + k * 70, 70 + k * 70, 50 + k * 70), w=4, color=lt(PURPLE, 0.4)) for k in range(9)) + ''.join(C(30 + k * 75, 24, 10, '#ffffff', sw=3, shade=False) for k in range(9)))
    save(H + 'tub_spray', 260, 360, ''.join(line(130 + (k - 4) * 10, 0, 130 + (k - 4) * 30, 350, w=5, color=WATER) for k in range(9)))
    save(H + 'wash_basin', 260, 320, R(105, 110, 50, 200, WHITE, rx=12, sw=5) + P('M10,40 L250,40 Q230,140 130,140 Q30,140 10,40 Z', WHITE, sw=6) + tube(130, 10, 130, 40, 16, '#c9d3de') + C(100, 16, 10, BLUE, sw=3) + C(160, 16, 10, RED, sw=3))
    save(H + 'basin_stream', 24, 100, R(4, 0, 16, 100, WATER, rx=8, sw=3, shade=False))
    save(H + 'wash_basin_water', 200, 46, E(100, 23, 96, 20, WATER, sw=0) + gloss(50, 18, 90, 14, 5))
    save(H + 'frog', 140, 110, E(70, 74, 60, 34, GREEN, sw=5) + C(44, 34, 18, GREEN, sw=5) + C(96, 34, 18, GREEN, sw=5) + C(44, 32, 7, O, sw=0, shade=False) + C(96, 32, 7, O, sw=0, shade=False) + stroke_path('M46,80 Q70,96 94,80', w=4))
    save(H + 'frog_squeezed', 140, 110, E(70, 86, 66, 24, GREEN, sw=5) + C(40, 56, 18, GREEN, sw=5) + C(100, 56, 18, GREEN, sw=5) + stroke_path('M34,56 l12,0 M94,56 l12,0', w=4) + E(70, 90, 16, 10, RED, sw=3, shade=False))
    save(H + 'penguin', 120, 150, E(60, 86, 48, 60, '#5b6a8a', sw=5) + E(60, 96, 32, 44, WHITE, sw=0, shade=False) + C(46, 56, 6, O, sw=0, shade=False) + C(74, 56, 6, O, sw=0, shade=False) + P('M52,70 l16,0 l-8,12 Z', ORANGE, sw=3, shade=False))
    save(H + 'penguin_squeezed', 120, 150, E(60, 104, 56, 44, '#5b6a8a', sw=5) + E(60, 110, 38, 30, WHITE, sw=0, shade=False) + stroke_path('M40,84 l12,0 M68,84 l12,0', w=4) + P('M52,94 l16,0 l-8,12 Z', ORANGE, sw=3, shade=False))
    save(H + 'toilet_door_l', 150, 420, R(10, 10, 130, 400, '#9fd4c0', rx=14, sw=6) + R(30, 40, 90, 140, '#b8e3d2', rx=10, sw=4) + C(124, 220, 8, YELLOW, sw=3))
    save(H + 'toilet_door_r', 150, 420, R(10, 10, 130, 400, '#9fd4c0', rx=14, sw=6) + R(30, 40, 90, 140, '#b8e3d2', rx=10, sw=4) + C(26, 220, 8, YELLOW, sw=3))
    save(H + 'toilet_door_l_open', 60, 420, R(6, 10, 48, 400, '#86c2ac', rx=12, sw=5))
    save(H + 'toilet_door_r_open', 60, 420, R(6, 10, 48, 400, '#86c2ac', rx=12, sw=5))
    save(H + 'flush_button_off', 70, 50, R(5, 5, 60, 40, '#c9d3de', rx=12, sw=4) + R(20, 14, 30, 20, '#ffffff', rx=8, sw=3, shade=False))
    save(H + 'flush_button_on', 70, 50, R(5, 5, 60, 40, '#c9d3de', rx=12, sw=4) + R(20, 18, 30, 14, BLUE, rx=6, sw=3, shade=False))
    save(H + 'paper_roll', 120, 110, R(10, 20, 100, 20, '#aab6c4', rx=8, sw=4) + C(60, 64, 40, WHITE, sw=5) + C(60, 64, 12, '#d9d9d9', sw=4))
    save(H + 'paper_piece', 80, 100, R(10, 0, 60, 96, WHITE, rx=6, sw=4) + line(14, 30, 66, 30, w=2, color='#d0d0d0', stroke_dasharray='6 6') + line(14, 62, 66, 62, w=2, color='#d0d0d0', stroke_dasharray='6 6'))
    save(H + 'laundry_basket', 220, 200, P('M10,40 L210,40 L186,190 L34,190 Z', '#e9c27a', sw=6) + ''.join(line(30 + k * 30, 60, 40 + k * 26, 180, w=3, color=WOOD_D) for k in range(6)) + R(40, 10, 90, 40, BLUE, rx=14, sw=4))


# ---------------------------------------------------------------- rooftop and balcony

def rooftop_things():
    save(H + 'treasure_box', 260, 200, R(10, 70, 240, 120, '#c98a4e', rx=14, sw=6) + P('M10,80 Q130,-10 250,80 Z', '#d99a6c', sw=6) + R(110, 60, 40, 50, YELLOW, rx=8, sw=5) + line(10, 130, 250, 130, w=6, color=YELLOW))
    save(H + 'treasure_open', 260, 220, R(10, 90, 240, 120, '#c98a4e', rx=14, sw=6) + P('M20,90 Q130,-10 240,40 L250,60 Q130,20 20,100 Z', '#d99a6c', sw=6) + ''.join(C(60 + k * 36, 90 - (k % 2) * 10, 18, YELLOW, sw=4) for k in range(5)) + line(10, 150, 250, 150, w=6, color=YELLOW))
    save(H + 'jack_box', 200, 180, R(10, 40, 180, 130, BLUE, rx=14, sw=6) + el('path', d=star_path(100, 105, 30, 13), fill=YELLOW, stroke=O, stroke_width=4) + R(0, 20, 200, 30, lt(BLUE, 0.3), rx=10, sw=5))
    j = stroke_path('M60,230 L100,210 L60,190 L100,170 L60,150 L100,130', w=8) + C(80, 80, 46, '#ffd9b8', sw=5) + C(64, 74, 6, O, sw=0, shade=False) + C(96, 74, 6, O, sw=0, shade=False) + C(80, 92, 10, RED, sw=3, shade=False)
    j += P('M34,60 L50,10 L80,40 L110,10 L126,60 Z', PURPLE, sw=5) + C(50, 10, 8, YELLOW, sw=3) + C(110, 10, 8, YELLOW, sw=3)
    save(H + 'jack', 160, 240, j)
    bl = C(150, 150, 140, RED, sw=7, shade='#d94e48')
    for k, col in ((-1, YELLOW), (1, YELLOW)):
        bl += P('M150,10 Q%d,150 150,290 Q%d,150 150,10 Z' % (150 + k * 90, 150 + k * 30), col, sw=5, shade=False)
    bl += gloss(70, 90, 100, 60, 12)
    bl += line(70, 270, 110, 340, w=5) + line(230, 270, 190, 340, w=5) + R(100, 330, 100, 70, WOOD, rx=10, sw=6)
    save(H + 'hot_air_balloon', 300, 410, bl)
    save(H + 'burner_handle', 120, 160, R(50, 40, 20, 110, '#aab6c4', rx=8, sw=5) + C(60, 40, 34, RED, sw=5) + C(60, 40, 12, YELLOW, sw=4))
    save(H + 'firework_rocket', 70, 160, P('M35,4 L62,50 L62,130 L8,130 L8,50 Z', WHITE, sw=5) + C(35, 70, 12, BLUE, sw=4) + P('M8,100 L-0,150 L20,130 Z', RED, sw=4, shade=False) + P('M62,100 L70,150 L50,130 Z', RED, sw=4, shade=False) + P('M35,4 L62,50 L8,50 Z', RED, sw=5, shade=False), x0=0)
    save(H + 'firework_box', 180, 120, R(10, 30, 160, 80, PINK, rx=14, sw=6) + el('path', d=star_path(90, 70, 24, 10), fill=YELLOW, stroke=O, stroke_width=4))
    save(H + 'sun', 200, 200, C(100, 100, 70, '#ffd84a', sw=6, shade='#f7c23a') + ''.join(line(100 + math.cos(math.radians(k * 30)) * 80, 100 + math.sin(math.radians(k * 30)) * 80, 100 + math.cos(math.radians(k * 30)) * 96, 100 + math.sin(math.radians(k * 30)) * 96, w=8, color='#ffd84a') for k in range(12)))
    save(H + 'moon', 160, 160, P('M110,20 A70,70 0 1 0 140,120 A56,56 0 1 1 110,20 Z', '#fff2a8', sw=6))
    save(H + 'sky_day', 1920, 760, sky(760))
    save(H + 'sky_night', 1920, 760, sky(760, '#1f2a5a', '#4a4f8a') + ''.join(C(x, y, 4, '#ffffff', sw=0, shade=False) for x, y in ((200, 80), (500, 200), (900, 60), (1300, 180), (1700, 90), (1100, 300), (350, 350))))
    save(H + 'sky_cloud', 220, 120, cloud(110, 60, 1.0))
    save(H + 'small_balloon', 90, 140, C(45, 45, 38, PURPLE, sw=5) + line(30, 80, 38, 110, w=3) + line(60, 80, 52, 110, w=3) + R(32, 106, 26, 24, WOOD, rx=5, sw=4))
    save(H + 'bucket', 140, 140, P('M20,30 L120,30 L104,130 L36,130 Z', BLUE, sw=6) + E(70, 30, 50, 12, WATER, sw=4, shade=False) + stroke_path('M20,30 Q70,-20 120,30', w=5))
    save(H + 'plant_pot', 140, 200, P('M20,120 L120,120 L104,196 L36,196 Z', ORANGE, sw=5) + C(70, 80, 50, GREEN, sw=5) + C(40, 100, 30, GREEN, sw=5) + C(100, 100, 30, GREEN, sw=5))


def balcony_things():
    save(H + 'baking_tray', 440, 300, R(10, 10, 420, 280, '#aab6c4', rx=24, sw=6) + R(30, 30, 380, 240, '#c9d3de', rx=16, sw=4, shade=False))
    save(H + 'dough', 100, 100, C(50, 50, 42, '#fbe6bd', sw=5, shade='#efd4a2') + C(38, 40, 6, '#efd4a2', sw=0, shade=False))
    save(H + 'cookie_baked', 100, 100, C(50, 50, 42, '#d99a5c', sw=5, shade='#c17f45') + C(34, 40, 7, '#5b3a2a', sw=0, shade=False) + C(62, 34, 6, '#5b3a2a', sw=0, shade=False) + C(56, 64, 7, '#5b3a2a', sw=0, shade=False))
    save(H + 'grill', 460, 300, R(20, 60, 420, 60, '#5b4a7a', rx=20, sw=6) + R(60, 120, 20, 170, '#5b4a7a', rx=6, sw=5) + R(380, 120, 20, 170, '#5b4a7a', rx=6, sw=5) + ''.join(line(60 + k * 40, 60, 60 + k * 40, 120, w=4, color='#8e82a8') for k in range(9)) + ''.join(C(110 + k * 80, 40, 14, ORANGE, sw=3, shade=False) for k in range(4)))
    save(H + 'swing_bench', 420, 420, R(200, 0, 20, 40, '#aab6c4', rx=6, sw=4) + line(60, 30, 360, 30, w=10) + line(70, 30, 70, 300, w=5) + line(350, 30, 350, 300, w=5) + R(40, 300, 340, 40, WOOD, rx=14, sw=6) + R(40, 200, 340, 90, PINK, rx=26, sw=6))
    save(H + 'swing_beam', 560, 60, R(0, 10, 560, 40, WOOD_D, rx=14, sw=6))
    save(H + 'fairy_lights', 700, 140, string_lights(10, 30, 690))
    save(H + 'balcony_radio', 260, 200, R(10, 50, 240, 140, ORANGE, rx=26, sw=6) + C(80, 120, 40, '#5b4a7a', sw=5) + C(80, 120, 16, '#8e82a8', sw=4, shade=False) + R(150, 90, 80, 30, WHITE, rx=8, sw=4, shade=False) + C(170, 150, 10, YELLOW, sw=3) + C(210, 150, 10, YELLOW, sw=3) + line(200, 50, 240, 0, w=5))
    save(H + 'flower_box', 360, 120, R(10, 60, 340, 56, '#d99a6c', rx=14, sw=5) + ''.join(C(40 + k * 56, 50, 20, (RED, YELLOW, PINK, PURPLE, WHITE, ORANGE)[k], sw=4) for k in range(6)))


def garden_things():
    for i, col in enumerate(('#6cc35a', '#5ab560', '#7ccf5f', '#61b84f')):
        t = R(80, 170, 40, 130, '#b0744a', rx=10, sw=5) + C(100, 110, 90, col, sw=6, shade=dk(col, 0.18)) + C(60, 150, 50, col, sw=6, shade=False) + C(140, 150, 50, col, sw=6, shade=False)
        t += ''.join(C(x, y, 11, (RED, ORANGE, YELLOW, PINK)[i], sw=3, shade=False) for x, y in ((70, 90), (130, 120), (100, 60), (150, 80)))
        save(H + 'garden_tree%d' % (i + 1), 200, 300, t)
    save(H + 'tree_leaf', 40, 30, E(20, 15, 16, 9, '#8fd46a', sw=3, shade=False))
    save(H + 'garden_fountain', 300, 260, E(150, 220, 140, 36, '#c9d3de', sw=6) + E(150, 214, 118, 24, WATER, sw=4, shade=False) + R(130, 100, 40, 120, '#c9d3de', rx=10, sw=5) + E(150, 100, 70, 20, '#c9d3de', sw=5))
    save(H + 'big_flower', 140, 220, line(70, 100, 70, 210, w=8, color='#3f9a4a') + E(96, 170, 24, 12, GREEN, sw=4) + ''.join(C(70 + math.cos(math.radians(k * 60)) * 34, 70 + math.sin(math.radians(k * 60)) * 34, 26, PINK, sw=4) for k in range(6)) + C(70, 70, 24, YELLOW, sw=4))
    save(H + 'ice_layer', 380, 120, P('M10,60 L60,14 L140,30 L210,8 L300,26 L370,60 L320,110 L200,98 L90,114 Z', '#dff4fd', sw=5, shade='#c3e7f7') + stroke_path('M80,40 L120,70 L170,50 M240,40 L270,80', w=4, color='#ffffff'))


def cleaning_things():
    save(H + 'tissue_box', 200, 120, R(10, 30, 180, 84, '#a9e4c4', rx=14, sw=5) + E(100, 32, 50, 10, '#ffffff', sw=4, shade=False) + ''.join(C(40 + k * 40, 80, 8, '#ffffff', sw=0, shade=False) for k in range(4)))
    save(H + 'tissue', 80, 90, P('M10,80 Q6,40 22,10 Q40,24 58,8 Q76,40 70,80 Z', '#ffffff', sw=4, shade='#eef0f5'))
    save(H + 'waste_bin', 180, 200, P('M14,40 L166,40 L146,194 L34,194 Z', '#8fc7a8', sw=6) + R(4, 20, 172, 30, '#a8d8bc', rx=12, sw=5) + ''.join(line(50 + k * 27, 64, 56 + k * 22, 180, w=4, color='#6fa888') for k in range(4)))
    save(H + 'broom', 90, 320, R(38, 0, 14, 220, WOOD_D, rx=6, sw=4) + P('M10,220 L80,220 L88,316 L2,316 Z', YELLOW, sw=5) + ''.join(line(14 + k * 12, 240, 10 + k * 13, 312, w=3, color=dk(YELLOW, 0.3)) for k in range(7)))
    save(H + 'mud', 220, 70, P('M20,40 Q10,14 50,14 Q80,0 120,12 Q170,4 196,30 Q216,56 170,62 Q110,72 60,64 Q14,62 20,40 Z', '#9a6b4a', sw=4, shade='#82573a') + C(70, 30, 8, '#b88a66', sw=0, shade=False))
    save(H + 'puddle', 260, 70, P('M20,40 Q10,14 60,14 Q100,0 150,12 Q220,4 240,30 Q256,56 200,62 Q120,72 70,64 Q14,62 20,40 Z', WATER, sw=4, shade='#5fc0e6') + gloss(60, 30, 110, 26, 6))
    save(H + 'sponge', 110, 70, R(6, 6, 98, 58, YELLOW, rx=14, sw=5) + ''.join(C(24 + k * 22, 26 + (k % 2) * 16, 5, dk(YELLOW, 0.2), sw=0, shade=False) for k in range(4)))


def buttons():
    def button(name, col, icon):
        d = C(70, 74, 62, dk(col, 0.3), sw=0, shade=False) + C(70, 66, 62, col, sw=6, off=(-10, -10))
        d += el('path', d='M30,44 Q50,18 84,16', fill='none', stroke='#ffffff', stroke_width=8, stroke_linecap='round', opacity='0.5')
        save(H + name, 140, 140, d + icon)
    # back to the map: a little house
    house = P('M36,66 L70,34 L104,66 Z', '#ffffff', sw=5, shade=False) + R(46, 64, 48, 40, '#ffffff', rx=6, sw=5, shade=False) + R(62, 78, 16, 26, '#f2615b', rx=4, sw=3, shade=False)
    button('btn_map', '#a57de0', house)


def build():
    backgrounds()
    map_bg()
    map_buttons()
    scullery()
    instruments()
    bedroom_things()
    clock()
    kids_things()
    bath_things()
    washroom_things()
    rooftop_things()
    balcony_things()
    garden_things()
    cleaning_things()
    buttons()
    playroom_games()
    whack_a_mouse()
    diamond_mosaic()
    turtle_in_ice()
    wall_cupboard()
    day_and_night()
    rooftop_cat()
    peg_bench()


# ---------------------------------------------------------------- playroom games (shooting gallery, hearts)

def heart_path(cx, cy, s):
    return ('M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z' % (
        f(cx), f(cy + 34 * s),
        f(cx - 60 * s), f(cy - 4 * s), f(cx - 34 * s), f(cy - 52 * s), f(cx), f(cy - 22 * s),
        f(cx + 34 * s), f(cy - 52 * s), f(cx + 60 * s), f(cy - 4 * s), f(cx), f(cy + 34 * s)))


def playroom_games():
    board = R(6, 6, 508, 288, '#fff4d6', rx=30, sw=7) + R(26, 26, 468, 248, '#ffe3a3', rx=20, sw=0, shade=False)
    for i in range(6):
        board += el('path', d=star_path(60 + i * 80, 50 + (i % 2) * 200, 12, 5), fill=lt(ORANGE, 0.3))
    board += R(240, 238, 270, 24, WOOD, rx=10, sw=5)
    save(H + 'gallery_board', 520, 300, board)
    gun = R(10, 30, 150, 44, BLUE, rx=20, sw=6) + R(140, 40, 50, 24, '#4f8fd0', rx=10, sw=5)
    gun += R(30, 60, 40, 70, '#f28b8b', rx=14, sw=6, transform='rotate(-12 50 90)') + C(110, 50, 10, YELLOW, sw=4, shade=False)
    save(H + 'toy_gun', 200, 140, gun)
    save(H + 'gun_ball', 40, 40, C(20, 20, 15, YELLOW, sw=5) + C(14, 14, 4, '#ffffff', sw=0, shade=False))
    drum = R(10, 20, 140, 150, RED, rx=22, sw=6) + line(14, 70, 146, 70, w=6) + line(14, 120, 146, 120, w=6) + gloss(36, 40, 36, 150, 10)
    save(H + 'water_drum', 160, 180, drum)
    save(H + 'drum_lid', 180, 40, R(6, 8, 168, 26, '#c94840', rx=12, sw=6) + R(72, 0, 36, 14, '#c94840', rx=6, sw=4))
    for i in (1, 2):
        sp = ''
        for k, (dx, h) in enumerate(((-50, 70), (-20, 110), (10, 130), (40, 100), (65, 60))):
            sp += el('path', d='M%s,170 Q%s,%s %s,%s Q%s,%s %s,170 Z' % (f(80 + dx - 12), f(80 + dx - 14), f(170 - h * (0.7 + 0.3 * ((k + i) % 2))), f(80 + dx), f(170 - h * (0.8 + 0.2 * ((k + i) % 2)) - 10), f(80 + dx + 14), f(170 - h * 0.6), f(80 + dx + 12)), fill=WATER, stroke=O, stroke_width=4)
            sp += C(80 + dx + (i * 9 - 14), 150 - h - 18, 9, WATER, sw=3, shade=False)
        save(H + 'drum_splash%d' % i, 160, 180, sp)
    ch = C(40, 40, 28, 'none', sw=6, shade=False) + line(40, 2, 40, 24, w=6) + line(40, 56, 40, 78, w=6) + line(2, 40, 24, 40, w=6) + line(56, 40, 78, 40, w=6)
    save(H + 'crosshair', 80, 80, ch)
    save(H + 'heart', 120, 110, el('path', d=heart_path(60, 58, 0.9), fill=PINK, stroke=O, stroke_width=6) + C(38, 40, 8, '#ffffff', sw=0, shade=False))
    save(H + 'heart_board', 220, 100, R(6, 6, 208, 88, WHITE, rx=40, sw=6) + el('path', d=heart_path(52, 52, 0.55), fill=PINK, stroke=O, stroke_width=4))


# ---------------------------------------------------------------- kids' room whack-a-mouse

def mouse_face(mood):
    grey = '#b8b3c9'
    m = C(38, 40, 30, grey, sw=5) + C(122, 40, 30, grey, sw=5) + C(38, 40, 16, PINK, sw=0, shade=False) + C(122, 40, 16, PINK, sw=0, shade=False)
    m += E(80, 92, 62, 52, grey, sw=6) + C(80, 112, 9, PINK, sw=3, shade=False)
    for dy in (-6, 6):
        m += line(92, 110 + dy, 136, 104 + dy * 2, w=3) + line(68, 110 + dy, 24, 104 + dy * 2, w=3)
    if mood == 'normal':
        m += C(62, 84, 7, O, sw=0, shade=False) + C(98, 84, 7, O, sw=0, shade=False) + stroke_path('M70,126 Q80,134 90,126', w=4)
    elif mood == 'hit':
        for cx in (62, 98):
            m += line(cx - 8, 76, cx + 8, 92, w=4) + line(cx - 8, 92, cx + 8, 76, w=4)
        m += E(80, 130, 10, 7, O, sw=0, shade=False)
    else:
        m += C(62, 86, 7, O, sw=0, shade=False) + C(98, 86, 7, O, sw=0, shade=False)
        m += line(50, 70, 72, 78, w=5) + line(110, 70, 88, 78, w=5) + stroke_path('M70,132 Q80,124 90,132', w=4)
    return m


def whack_a_mouse():
    hole = R(6, 6, 288, 208, WOOD, rx=24, sw=6) + R(24, 22, 252, 176, lt(WOOD, 0.25), rx=16, sw=0, shade=False)
    hole += P('M80,200 L80,120 Q150,40 220,120 L220,200 Z', '#3b2a4a', sw=6, shade=False)
    save(H + 'mouse_hole', 300, 220, hole)
    save(H + 'mouse_hole_front', 300, 40, R(6, 4, 288, 32, WOOD_D, rx=12, sw=6))
    for mood in ('normal', 'hit', 'angry'):
        save(H + 'mouse_' + mood, 160, 150, mouse_face(mood))
    ring = ''.join(el('path', d=star_path(80 + 60 * math.cos(a), 80 + 60 * math.sin(a), 16, 7), fill=YELLOW, stroke=O, stroke_width=3) for a in (0, 2.1, 4.2))
    save(H + 'dizzy_stars', 160, 160, ring)
    ham = R(90, 50, 24, 90, WOOD, rx=10, sw=5, transform='rotate(0 100 90)') + R(30, 10, 144, 56, RED, rx=20, sw=6) + R(16, 18, 24, 40, YELLOW, rx=8, sw=5) + R(164, 18, 24, 40, YELLOW, rx=8, sw=5)
    save(H + 'toy_hammer', 200, 150, ham)


# ---------------------------------------------------------------- bedroom diamond mosaic

def gem(col):
    d = P('M45,6 L82,34 L45,84 L8,34 Z', col, sw=5)
    d += P('M45,6 L60,34 L45,84 L30,34 Z', lt(col, 0.3), sw=3, shade=False) + line(8, 34, 82, 34, w=3)
    return d + gloss(30, 20, 40, 14, 5)


def diamond_mosaic():
    board = R(6, 6, 408, 168, '#fff4d6', rx=26, sw=6) + R(22, 20, 376, 140, lt(PURPLE, 0.55), rx=18, sw=0, shade=False)
    for i in range(4):
        cx = 65 + i * 96
        board += el('path', d='M%d,48 L%d,76 L%d,126 L%d,76 Z' % (cx, cx + 37, cx, cx - 37), fill='none', stroke='#ffffff', stroke_width=5, stroke_dasharray='10 8')
    save(H + 'mosaic_board', 420, 180, board)
    for name, col in (('gem_red', RED), ('gem_blue', BLUE), ('gem_green', GREEN), ('gem_yellow', YELLOW), ('gem_crystal', '#e6f6ff')):
        save(H + name, 90, 90, gem(col))


# ---------------------------------------------------------------- kids' room turtle in the ice

def turtle_in_ice():
    save(H + 'ice_block', 220, 190, R(8, 8, 204, 174, '#d4f1ff', rx=24, sw=6, opacity='0.9') + gloss(30, 30, 90, 30, 10) + gloss(30, 50, 30, 110, 8))
    save(H + 'ice_crack', 120, 100, stroke_path('M60,10 L50,40 L70,55 L45,90 M50,40 L20,30 M70,55 L105,62', w=5, color='#5a8fb4'))
    t = E(110, 110, 80, 56, GREEN, sw=6) + E(110, 104, 56, 38, lt(GREEN, 0.3), sw=0, shade=False)
    t += C(196, 96, 26, '#a8dc7a', sw=5) + C(204, 90, 5, O, sw=0, shade=False) + stroke_path('M196,108 Q206,112 214,104', w=3)
    for x in (60, 150):
        t += E(x, 160, 20, 14, '#a8dc7a', sw=5)
    for (hx, hy) in ((90, 100), (126, 92), (112, 124)):
        t += C(hx, hy, 10, dk(GREEN, 0.2), sw=0, shade=False)
    save(H + 'turtle', 230, 190, t)
    save(H + 'ice_shard', 30, 30, P('M15,2 L28,15 L15,28 L2,15 Z', '#d4f1ff', sw=3, shade=False))
    wall_cupboard()
    day_and_night()
    rooftop_cat()


# ---------------------------------------------------------------- fixtures and ambience (second round)

def wall_cupboard():
    """The scullery's wall cupboard: the inside with two shelves, the closed doors, and the two open wings."""
    inside = R(10, 10, 280, 240, '#f6e7cf', rx=12, sw=6) + R(24, 24, 252, 212, '#ead2ae', rx=8, sw=0, shade=False)
    inside += R(20, 112, 260, 14, WOOD, rx=5, sw=4, shade=False) + R(20, 214, 260, 14, WOOD, rx=5, sw=4, shade=False)
    save(H + 'cupboard_inside', 300, 260, inside)
    closed = R(10, 10, 280, 240, '#8fd0b0', rx=12, sw=6)
    closed += R(26, 26, 118, 208, '#a6dcc1', rx=10, sw=4, shade=False) + R(156, 26, 118, 208, '#a6dcc1', rx=10, sw=4, shade=False)
    closed += C(128, 130, 10, YELLOW, sw=4) + C(172, 130, 10, YELLOW, sw=4)
    save(H + 'cupboard_closed', 300, 260, closed)
    for name, knob in (('cupboard_wing_left', 18), ('cupboard_wing_right', 52)):
        w = P('M6,10 L64,24 L64,236 L6,250 Z', '#8fd0b0', sw=6) + P('M16,30 L54,38 L54,222 L16,230 Z', '#a6dcc1', sw=4, shade=False)
        w += C(knob, 130, 8, YELLOW, sw=3)
        save(H + name, 70, 260, w)


def day_and_night():
    """The roof terrace's sky in layers: the town in front, day and night hills, and an evening sky behind."""
    save(H + 'rooftop_town', 1920, 1080, rooftop_town_body())
    def hills(a, b, c):
        out = P('M0,330 Q240,120 520,250 Q760,360 1000,170 Q1260,20 1500,200 Q1700,330 1920,160 L1920,520 L0,520 Z', a, sw=6, shade=False)
        out += P('M0,420 Q320,260 640,380 Q940,480 1240,320 Q1560,170 1920,340 L1920,520 L0,520 Z', b, sw=6, shade=False)
        out += ''.join(C(x, y, 26, c, sw=4, shade=False) for x, y in ((260, 370), (330, 390), (1180, 360), (1250, 350), (1680, 340)))
        return out
    save(H + 'hills_day', 1920, 520, hills('#9fd78a', '#7cc46a', '#5ea850'))
    save(H + 'hills_night', 1920, 520, hills('#4b5d8a', '#3d4c78', '#334066'))


def rooftop_cat():
    """A cat dozing on the chimney; its shut eyes are a picture of their own, laid over the open ones."""
    cat = E(110, 150, 80, 50, ORANGE, sw=6) + C(110, 80, 56, ORANGE, sw=6)
    cat += P('M62,50 L70,4 L100,32 Z', ORANGE, sw=5, shade=False) + P('M158,50 L150,4 L120,32 Z', ORANGE, sw=5, shade=False)
    cat += stroke_path('M186,160 Q230,130 206,90', w=14, color=ORANGE) + stroke_path('M186,160 Q230,130 206,90', w=6, color=dk(ORANGE, 0.2))
    cat += C(88, 76, 12, WHITE, sw=4, shade=False) + C(132, 76, 12, WHITE, sw=4, shade=False)
    cat += C(90, 78, 6, O, sw=0, shade=False) + C(134, 78, 6, O, sw=0, shade=False)
    cat += C(110, 98, 6, PINK, sw=3, shade=False) + stroke_path('M96,108 Q110,118 124,108', w=4)
    save(H + 'roof_cat', 230, 210, cat)
    shut = C(88, 76, 14, ORANGE, sw=0, shade=False) + C(132, 76, 14, ORANGE, sw=0, shade=False)
    shut += stroke_path('M76,76 Q88,86 100,76', w=5) + stroke_path('M120,76 Q132,86 144,76', w=5)
    save(H + 'roof_cat_eyes_shut', 230, 210, shut)


# ---------------------------------------------------------------- kids' room peg bench

PEG_COLOURS = (('peg_red', RED), ('peg_orange', ORANGE), ('peg_yellow', SUN), ('peg_green', GREEN), ('peg_blue', BLUE))


def peg_bench():
    """A wooden pound-a-peg bench: five holes along its top board, and five round-topped pegs."""
    b = R(20, 60, 26, 70, WOOD_D, rx=8, sw=5) + R(274, 60, 26, 70, WOOD_D, rx=8, sw=5)
    b += R(6, 30, 308, 44, WOOD, rx=16, sw=6) + R(18, 36, 284, 10, lt(WOOD, 0.3), rx=5, sw=0, shade=False)
    for i in range(5):
        b += E(40 + i * 60, 46, 20, 8, dk(WOOD, 0.45), sw=3, shade=False)
    save(H + 'peg_bench', 320, 140, b)
    for name, col in PEG_COLOURS:
        p = R(10, 30, 36, 66, col, rx=10, sw=5) + E(28, 30, 24, 16, lt(col, 0.25), sw=5)
        p += gloss(14, 40, 8, 40, 4)
        save(H + name, 56, 100, p)
