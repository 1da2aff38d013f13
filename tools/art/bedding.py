"""The house's bedding: the playroom's nap cots and sleeping mats with their rolls and blankets, the
children's sleepy heads, the bathroom's shower curtain and the hippo's blinking eye."""
from common import *
import chars

H = 'house/'
MATS = (('green', '#6cc35a'), ('red', '#f2615b'), ('purple', '#a57de0'))
BLANKETS = (('a', '#f5d142'), ('b', '#7fd3f2'), ('c', '#ff9dcb'))
TEAL = '#5cc0a8'


def zz(x, y, s):
    d = 'M%s,%s L%s,%s L%s,%s L%s,%s' % (f(x), f(y), f(x + 16 * s), f(y), f(x), f(y + 16 * s), f(x + 16 * s), f(y + 16 * s))
    return stroke_path(d, w=7 * s, color='#ffffff') + stroke_path(d, w=3.5 * s, color='#6f7fd0')


def nap_cot():
    # Drawn on the bed template's box (560 x 300), pillow at the left where the sleeper's head lies.
    out = ''
    for x in (90, 470):
        out += line(x - 40, 290, x + 40, 200, w=14) + line(x - 40, 290, x + 40, 200, w=8, color='#9aa7b8')
        out += line(x + 40, 290, x - 40, 200, w=14) + line(x + 40, 290, x - 40, 200, w=8, color='#9aa7b8')
    out += R(30, 150, 500, 60, '#9aa7b8', rx=20, sw=6)
    out += R(40, 96, 480, 74, '#e3f1fb', rx=30, sw=6)
    out += R(40, 132, 480, 38, '#b7dcf5', rx=18, sw=0, shade=False)
    out += E(120, 104, 62, 28, '#ffffff', sw=5)
    save(H + 'nap_cot', 560, 300, out)


def mats():
    for name, col in MATS:
        m = R(6, 22, 308, 44, col, rx=20, sw=6)
        for x in (90, 160, 230):
            m += line(x, 26, x, 62, w=6, color=lt(col, 0.35))
        m += E(52, 30, 40, 18, '#ffffff', sw=5)
        save(H + 'nap_mat_' + name, 320, 72, m)
        r = R(8, 12, 96, 60, col, rx=28, sw=6) + line(24, 22, 24, 62, w=5, color=lt(col, 0.35)) + line(52, 16, 52, 68, w=5, color=lt(col, 0.35))
        r += C(100, 42, 30, lt(col, 0.2), sw=6) + stroke_path('M100,42 m-4,0 a4,4 0 1,1 8,0 a10,10 0 1,1 -18,0 a16,16 0 1,1 30,0', w=4, color=dk(col, 0.25))
        save(H + 'nap_roll_' + name, 140, 84, r)
    for name, col in BLANKETS:
        b = P('M6,64 Q10,14 70,12 L214,12 Q236,14 236,40 L236,64 Z', col, sw=6)
        b += R(6, 52, 230, 14, lt(col, 0.3), rx=7, sw=4, shade=False)
        for x, y in ((60, 34), (110, 28), (160, 36), (205, 28)):
            b += C(x, y, 6, '#ffffff', sw=0, shade=False, opacity='0.8')
        save(H + 'nap_blanket_' + name, 242, 72, b)


def sleepy_heads():
    for c in chars.CHARS:
        if c['p']['cls'] != 'child':
            continue
        hc = c['p']['hc']
        # The head lies on its side, its crown towards the pillow on the left.
        g = '<g transform="translate(82 92) rotate(-80) translate(0 %s)">%s</g>' % (f(-hc), chars.head(c, closed=True))
        g += zz(126, 34, 1.0) + zz(150, 8, 0.7)
        save(H + 'sleepy_' + c['name'], 180, 170, g)


def shower_curtain():
    save(H + 'shower_rail', 260, 20, R(2, 2, 256, 16, '#aab6c4', rx=8, sw=4))
    shut = P('M6,4 L244,4 Q236,280 244,556 L6,556 Q14,280 6,4 Z', TEAL, sw=5)
    shut += ''.join(stroke_path('M%d,14 Q%d,280 %d,546' % (36 + k * 45, 52 + k * 45, 42 + k * 45), w=4, color=lt(TEAL, 0.4)) for k in range(5))
    shut += ''.join(C(x, y, r, '#ffffff', sw=3, shade=False, opacity='0.85') for x, y, r in ((60, 120, 14), (180, 200, 18), (90, 380, 12), (200, 460, 15), (140, 300, 10)))
    shut += ''.join(C(20 + k * 52, 8, 8, '#ffffff', sw=3, shade=False) for k in range(5))
    save(H + 'shower_curtain_closed', 250, 560, shut)
    drawn = P('M6,4 Q36,280 14,556 L78,556 Q56,280 78,4 Z', TEAL, sw=5)
    drawn += ''.join(stroke_path('M%d,14 Q%d,280 %d,546' % (28 + k * 16, 40 + k * 12, 30 + k * 14), w=3, color=lt(TEAL, 0.4)) for k in range(3))
    drawn += C(20, 8, 8, '#ffffff', sw=3, shade=False) + C(62, 8, 8, '#ffffff', sw=3, shade=False)
    save(H + 'shower_curtain_open', 84, 560, drawn)


def hippo_eyes():
    save(H + 'hippo_eye_open', 40, 40, C(20, 20, 15, '#ffffff', sw=4, shade=False) + C(22, 22, 8, O, sw=0, shade=False) + C(25, 18, 3, '#ffffff', sw=0, shade=False))
    save(H + 'hippo_eye_shut', 40, 40, C(20, 20, 16, '#b9a6e8', sw=0, shade=False) + stroke_path('M6,18 Q20,30 34,18', w=5))


def build():
    nap_cot()
    mats()
    sleepy_heads()
    shower_curtain()
    hippo_eyes()
