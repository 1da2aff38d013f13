"""Shared UI: character panel, buttons, sliders, expression bar, stars, gift box, lock."""
import math
from common import *

U = 'ui/'


def button(name, col, icon):
    d = C(70, 74, 62, dk(col, 0.3), sw=0, shade=False) + C(70, 66, 62, col, sw=6, off=(-10, -10))
    d += el('path', d='M30,44 Q50,18 84,16', fill='none', stroke=WHITE, stroke_width=8, stroke_linecap='round', opacity='0.5')
    save(U + name, 140, 140, d + icon)


W = WHITE


def icons():
    button('btn_home', SALMON, P('M70,30 L110,66 L98,66 L98,100 L42,100 L42,66 L30,66Z', W, sw=5, shade=False) + R(60, 74, 20, 26, SALMON, rx=4, sw=4, shade=False))
    button('btn_menu', SKY, ''.join(R(38, y, 64, 12, W, rx=6, sw=4, shade=False) for y in (40, 60, 80)))
    gear = ''
    for k in range(8):
        a = k * 45
        gear += '<g transform="rotate(%d 70 66)">' % a + R(62, 24, 16, 20, W, rx=4, sw=4, shade=False) + '</g>'
    button('btn_settings', VIOLET, gear + C(70, 66, 28, W, sw=5, shade=False) + C(70, 66, 11, VIOLET, sw=4, shade=False))
    spk = P('M34,54 L50,54 L72,34 L72,98 L50,78 L34,78Z', W, sw=5, shade=False)
    button('btn_sound_on', GREEN, spk + stroke_path('M84,50 Q96,66 84,82 M94,40 Q114,66 94,92', w=6))
    button('btn_sound_off', SLATE, spk + line(84, 52, 108, 80, w=7) + line(108, 52, 84, 80, w=7))
    # a gold trophy: cup, handles, stem and base, a star on the cup and a shine on its rim
    tro = stroke_path('M44,38 Q22,38 26,56 Q30,70 48,70 M96,38 Q118,38 114,56 Q110,70 92,70', w=7)
    tro += P('M38,28 L102,28 L98,60 Q92,84 70,86 Q48,84 42,60Z', SUN, sw=5, shade=False)
    tro += P(star_path(70, 54, 15, 7), W, sw=3, shade=False)
    tro += el('path', d='M48,36 Q48,56 56,68', fill='none', stroke=W, stroke_width=5, stroke_linecap='round', opacity='0.6')
    tro += R(62, 84, 16, 12, dk(SUN, 0.1), rx=3, sw=4, shade=False) + R(46, 96, 48, 14, SUN, rx=5, sw=4, shade=False)
    button('btn_achievements', ORANGE, tro)
    cam = R(28, 44, 84, 58, W, rx=12, sw=5, shade=False) + R(52, 34, 36, 14, W, rx=4, sw=4, shade=False) + C(70, 73, 18, SKY, sw=5, shade=False) + C(98, 56, 5, SALMON, sw=0, shade=False)
    button('btn_share', BLUE_DEEP, cam)
    button('btn_next', GOLD, P('M52,36 L96,66 L52,96Z', W, sw=6, shade=False))
    button('btn_prev', GOLD, P('M88,36 L44,66 L88,96Z', W, sw=6, shade=False))
    button('btn_close', RED, line(46, 42, 94, 90, w=18) + line(94, 42, 46, 90, w=18) + line(46, 42, 94, 90, w=8, color=W) + line(94, 42, 46, 90, w=8, color=W))


def panel():
    d = R(10, 20, 1900, 204, VIOLET, rx=60, sw=7, off=(-12, -14))
    d += el('rect', x=40, y=44, width=1840, height=156, rx=44, fill=lt(VIOLET, 0.35), stroke=O, stroke_width=4)
    for x in range(90, 1880, 150):
        d += el('circle', cx=x, cy=32, r=4, fill=WHITE, opacity='0.7')
    save(U + 'character_panel', 1920, 230, d)


def sliders():
    save(U + 'slider_track', 600, 50, R(6, 10, 588, 30, LILAC, rx=15, sw=5, off=(-6, -6)))
    save(U + 'slider_fill', 600, 50, R(6, 10, 588, 30, GREEN, rx=15, sw=5, off=(-6, -6)))
    save(U + 'slider_knob', 70, 70, C(35, 35, 28, SUN, sw=6) + C(35, 35, 10, WHITE, sw=0, shade=False))
    save(U + 'settings_panel', 800, 520, R(8, 8, 784, 504, VANILLA, rx=48, sw=7, off=(-12, -12)) + R(40, 40, 720, 440, BUTTER, rx=32, sw=4, shade=False))
    save(U + 'expression_bar', 940, 180, R(8, 8, 924, 150, VANILLA, rx=70, sw=7, off=(-10, -10)) + P('M450,156 L470,176 L490,156Z', VANILLA, sw=6, shade=False)
         + line(452, 156, 488, 156, w=8, color=VANILLA))
    save(U + 'expression_slot', 130, 130, C(65, 65, 58, SKY_LIGHT, sw=5, off=(-8, -8)))


def stars():
    save(U + 'star', 120, 120, P(star_path(60, 64, 56, 26), SUN, sw=6, off=(-8, -8)) + el('circle', cx=44, cy=48, r=6, fill=WHITE, opacity='0.8'))
    bar = R(6, 10, 548, 96, '#7a4fb0', rx=48, sw=6, off=(-8, -8))
    for i in range(6):
        bar += el('path', d=star_path(60 + i * 88, 58, 34, 16), fill='#5d3a8c', stroke=O, stroke_width=4, stroke_linejoin='round')
    save(U + 'star_bar', 560, 116, bar)
    save(U + 'star_slot_empty', 76, 76, el('path', d=star_path(38, 40, 34, 16), fill='#5d3a8c', stroke=O, stroke_width=4, stroke_linejoin='round'))
    save(U + 'star_slot_filled', 76, 76, P(star_path(38, 40, 34, 16), SUN, sw=4, off=(-5, -5)))
    rays = ''
    for k in range(12):
        a = math.radians(k * 30)
        rays += el('path', d='M150,150 L%s,%s L%s,%s Z' % (f(150 + math.cos(a - 0.12) * 148), f(150 + math.sin(a - 0.12) * 148), f(150 + math.cos(a + 0.12) * 148), f(150 + math.sin(a + 0.12) * 148)),
                   fill='#fff2a8', opacity='0.7')
    save(U + 'gift_shine', 300, 300, rays)
    box = R(20, 90, 180, 120, RED, rx=12, sw=6) + R(8, 62, 204, 40, TOMATO, rx=12, sw=6)
    rib = R(96, 62, 28, 148, SUN, rx=4, sw=5, shade=False)
    bow = P('M110,62 Q70,10 62,44 Q60,62 110,62Z', SUN, sw=5) + P('M110,62 Q150,10 158,44 Q160,62 110,62Z', SUN, sw=5) + C(110, 60, 10, GOLD, sw=4)
    save(U + 'giftbox_closed', 220, 216, box + rib + bow)
    lid = '<g transform="rotate(-24 40 80)">' + R(8, 42, 204, 40, TOMATO, rx=12, sw=6) + R(96, 42, 28, 40, SUN, rx=4, sw=5, shade=False) + '</g>'
    inner = el('rect', x=30, y=96, width=160, height=20, fill='#7a2f2a') + P(star_path(110, 70, 40, 18), SUN, sw=5)
    save(U + 'giftbox_open', 220, 216, inner + R(20, 100, 180, 110, RED, rx=12, sw=6) + R(96, 100, 28, 110, SUN, rx=4, sw=5, shade=False) + lid)
    lock = stroke_path('M26,50 L26,34 Q26,10 46,10 Q66,10 66,34 L66,50', w=18) + stroke_path('M26,50 L26,34 Q26,10 46,10 Q66,10 66,34 L66,50', w=8, color=SILVER)
    lock += R(10, 46, 72, 54, GOLD, rx=14, sw=6) + C(46, 68, 8, O, sw=0, shade=False) + R(43, 70, 6, 16, O, rx=3, sw=0, shade=False)
    save(U + 'lock_badge', 92, 106, lock)
    save(U + 'wrap_cover', 200, 200, R(8, 8, 184, 184, VIOLET, rx=30, sw=6, extra=''.join(el('rect', x=x, y=0, width=18, height=200, fill='#b997ea', transform='rotate(30 100 100)') for x in range(-80, 300, 44)))
         + R(88, 8, 24, 184, SUN, rx=4, sw=5, shade=False) + R(8, 88, 184, 24, SUN, rx=4, sw=5, shade=False))


def build():
    icons()
    panel()
    sliders()
    stars()
