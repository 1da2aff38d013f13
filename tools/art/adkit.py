"""The ad kit: the menu's more-apps button, the rate-us stars, and the simulated catalogue of the maker's
other apps (one icon and one house-ad poster each), which the desktop's loopback catalogue serves."""
import math
from common import *

A = 'adkit/'
W = '#ffffff'

# The made-up apps of the simulated catalogue: id suffix, main colour, drawing.
APPS = ('farm', 'bakery', 'zoo', 'space', 'garden')


def button(name, col, icon):
    d = C(70, 74, 62, dk(col, 0.3), sw=0, shade=False) + C(70, 66, 62, col, sw=6, off=(-10, -10))
    d += el('path', d='M30,44 Q50,18 84,16', fill='none', stroke=W, stroke_width=8, stroke_linecap='round', opacity='0.5')
    save(A + name, 140, 140, d + icon)


def picture(kind, s, x, y):
    """The app's emblem around (x, y), scaled by s."""
    g = '<g transform="translate(%s %s) scale(%s)">' % (f(x), f(y), f(s))
    if kind == 'farm':
        g += R(-60, -10, 120, 80, '#e0504e', rx=6, sw=5) + P('M-72,-6 L0,-62 L72,-6Z', '#b8423f', sw=5, shade=False)
        g += R(-18, 22, 36, 48, W, rx=4, sw=4, shade=False) + line(-18, 22, 18, 70, w=4) + line(18, 22, -18, 70, w=4)
    elif kind == 'bakery':
        g += E(0, 20, 70, 42, '#e9a865', sw=5, shade='#c98a4e') + stroke_path('M-40,4 Q-30,-6 -20,6 M-6,0 Q4,-10 14,2 M28,4 Q38,-6 48,6', w=5)
        g += E(0, -34, 30, 22, W, sw=4, shade=False) + C(-22, -44, 16, W, sw=4, shade=False) + C(22, -44, 16, W, sw=4, shade=False)
    elif kind == 'zoo':
        g += C(0, 0, 56, '#f5d142', sw=5, shade='#e2b935') + C(-40, -42, 18, '#f5d142', sw=5, shade=False) + C(40, -42, 18, '#f5d142', sw=5, shade=False)
        g += C(-20, -8, 8, O, sw=0, shade=False) + C(20, -8, 8, O, sw=0, shade=False) + E(0, 18, 18, 12, '#e9a865', sw=4, shade=False)
        g += C(0, 12, 6, O, sw=0, shade=False)
    elif kind == 'space':
        g += P('M0,-70 Q34,-34 30,30 L-30,30 Q-34,-34 0,-70Z', W, sw=5, shade='#dfe6f2') + C(0, -14, 14, '#7fc8e8', sw=4, shade=False)
        g += P('M-30,10 L-54,44 L-28,36Z', '#e0504e', sw=4, shade=False) + P('M30,10 L54,44 L28,36Z', '#e0504e', sw=4, shade=False)
        g += P('M-16,32 L0,66 L16,32Z', '#f5a142', sw=4, shade=False)
    else:
        for k in range(6):
            a = math.radians(k * 60)
            g += C(f(round(math.cos(a) * 34, 1)), f(round(math.sin(a) * 34 - 10, 1)), 24, '#f28bb8', sw=4, shade=False)
        g += C(0, -10, 20, '#f5d142', sw=4, shade=False) + line(0, 30, 0, 76, w=7, color='#3f9a4a')
    return g + '</g>'


BG = {'farm': '#9fd67a', 'bakery': '#fde6b0', 'zoo': '#7fd3f2', 'space': '#5d3a8c', 'garden': '#bfe8a7'}


def catalogue():
    for kind in APPS:
        save(A + 'catalogue/icon_' + kind, 192, 192, R(6, 6, 180, 180, BG[kind], rx=42, sw=6, off=(-10, -10)) + picture(kind, 1.0, 96, 104))
        poster = R(6, 6, 542, 642, BG[kind], rx=48, sw=7, off=(-14, -14))
        for i in range(7):
            poster += C(60 + i * 76, 600 - (i % 2) * 20, 40, lt(BG[kind], 0.3), sw=0, shade=False)
        poster += C(277, 290, 200, lt(BG[kind], 0.5), sw=6, shade=False) + picture(kind, 2.2, 277, 300)
        poster += R(130, 540, 294, 70, '#5cbf6a', rx=35, sw=6) + P('M262,556 L262,594 L296,575Z', W, sw=4, shade=False)
        save(A + 'catalogue/poster_' + kind, 554, 654, poster)


def kit():
    grid = ''.join(R(34 + (i % 2) * 40, 34 + (i // 2) * 40, 32, 32, W, rx=8, sw=4, shade=False) for i in range(4))
    button('btn_more_apps', '#f5a142', grid)
    button('btn_rate', '#f5d142', P(star_path(70, 70, 34, 16), W, sw=4, shade=False))
    heart = P('M70,102 Q30,76 32,52 Q36,32 54,34 Q64,36 70,48 Q76,36 86,34 Q104,32 108,52 Q110,76 70,102Z', W, sw=5, shade=False)
    button('btn_promo', '#f28bb8', heart)
    save(A + 'star_empty', 120, 120, P(star_path(60, 64, 56, 26), '#e3d7f2', sw=6, off=(-8, -8)))
    save(A + 'star_full', 120, 120, P(star_path(60, 64, 56, 26), '#f5d142', sw=6, off=(-8, -8)) + el('circle', cx=44, cy=48, r=6, fill=W, opacity='0.8'))
    save(A + 'house_ad_frame', 600, 700, R(6, 6, 588, 688, '#fff4de', rx=48, sw=7, off=(-12, -12)))
    save(A + 'list_row', 1100, 180, R(6, 6, 1088, 164, '#fff4de', rx=40, sw=6, off=(-10, -10)))
    save(A + 'bell', 120, 120, P('M60,18 Q92,20 92,64 L100,86 L20,86 L28,64 Q28,20 60,18Z', '#f5d142', sw=6) + C(60, 96, 10, '#f5a142', sw=4, shade=False))


def build():
    kit()
    catalogue()
