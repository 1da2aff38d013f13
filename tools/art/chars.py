"""Characters: bodies, arms, hands, faces, blink overlays, mouths and garments.

Everything is drawn in one character space per size class: origin at the
character root (the hip centre), x to the right, y DOWN (SVG). Each part is
cropped to a fixed box of that space, so a part's rig position is the centre
of its box (with y flipped for the +y-up rig table)."""
import math
from common import *

ADULT = dict(
    cls='adult', sw=5, hc=-148, hr=52, sh_y=-92, sh_w=50, waist_w=40, hip_w=44,
    leg_x=21, leg_w=34, ankle=190, shoe_rx=25, shoe_ry=12, arm_w=22, shoulder=(-40, -78),
    hand_down=(-60, 14), hold_stand=(-163, 5.6), hold_sit=(-214, -138), hand_r=15,
    knee_y=40, sit_ankle=134, neck_w=15, eye_dx=19, eye_dy=2, eye_rx=7, eye_ry=9,
    mouth_dy=27, hem=12, pant_top=-16, frog_hem=112, frog_sit_hem=70, short_hem=None,
    blink_s=0.3,
)
CHILD = dict(
    cls='child', sw=4.5, hc=-98, hr=50, sh_y=-46, sh_w=37, waist_w=33, hip_w=35,
    leg_x=16, leg_w=28, ankle=126, shoe_rx=21, shoe_ry=10, arm_w=19, shoulder=(-29, -34),
    hand_down=(-45, 26), hold_stand=(-133, -59), hold_sit=(-143, -141), hand_r=13,
    knee_y=30, sit_ankle=94, neck_w=12, eye_dx=19, eye_dy=6, eye_rx=8, eye_ry=10,
    mouth_dy=28, hem=10, pant_top=-12, frog_hem=78, frog_sit_hem=52, short_hem=54,
    blink_s=0.55,
)

# ---------------------------------------------------------------- boxes
# (x0, y0, w, h) in character space, SVG y-down


def boxes(p):
    hc, hr = p['hc'], p['hr']
    b = {}
    b['body_stand'] = (-90, hc - hr - 34, 180, p['ankle'] + p['shoe_ry'] + 6 - (hc - hr - 34))
    b['body_sit'] = (-90, hc - hr - 34, 180, p['sit_ankle'] + p['shoe_ry'] + 6 - (hc - hr - 34))
    top = p['sh_y'] - 16
    b['shirt'] = (-86, top, 172, p['hem'] + 14 - top)
    b['pant_stand'] = (-60, p['pant_top'] - 8, 120, p['ankle'] - 2 - (p['pant_top'] - 8))
    b['pant_sit'] = (-60, p['pant_top'] - 8, 120, p['sit_ankle'] - 2 - (p['pant_top'] - 8))
    b['frog_stand'] = (-108, top, 216, p['frog_hem'] + 16 - top)
    b['frog_sit'] = (-108, top, 216, p['frog_sit_hem'] + 16 - top)
    b['face'] = (-60, hc - 38, 120, 92)
    ew = 2 * (p['eye_dx'] + p['eye_rx'] + 9)
    eh = 2 * (p['eye_ry'] + 8)
    s = p['blink_s']
    b['blink'] = (-ew / 2 / s, hc + p['eye_dy'] - eh / 2 / s, ew / s, eh / s)
    b['mouth'] = (-32, hc + p['mouth_dy'] - 22, 64, 44)
    # arms: boxes from endpoints
    sx, sy = p['shoulder']
    m = p['arm_w'] / 2 + p['sw'] + 4

    def seg(a, c):
        x0, x1 = min(a[0], c[0]) - m, max(a[0], c[0]) + m
        y0, y1 = min(a[1], c[1]) - m, max(a[1], c[1]) + m
        return (x0, y0, x1 - x0, y1 - y0)
    b['left_arm'] = seg((sx, sy), arm_end(p, p['hand_down']))
    b['right_arm'] = seg((-sx, sy), arm_end(p, (-p['hand_down'][0], p['hand_down'][1])))
    b['leftholdingarm'] = seg((sx, sy), arm_end(p, p['hold_stand']))
    b['leftholdingarm_sit'] = seg((sx, sy), arm_end(p, p['hold_sit']))
    hm = p['hand_r'] + p['sw'] + 8
    b['hand'] = (-hm, -hm, 2 * hm, 2 * hm)   # relative to the hand centre
    return b


def arm_end(p, h):
    """Where the arm tube ends: a little short of the hand centre."""
    sx, sy = p['shoulder'] if h[0] < 0 else (-p['shoulder'][0], p['shoulder'][1])
    dx, dy = h[0] - sx, h[1] - sy
    n = math.hypot(dx, dy)
    k = (n - p['hand_r'] * 0.6) / n
    return (sx + dx * k, sy + dy * k)


def rig_pos(box, at=(0, 0)):
    x0, y0, w, h = box
    return (round(at[0] + x0 + w / 2, 1), round(-(at[1] + y0 + h / 2), 1))


# ---------------------------------------------------------------- characters
CHARS = [
    # name, class, skin, hair colour, hair style, shoe colour, extras
    dict(name='man1', p=ADULT, skin='#f6c9a4', hair='#7a4a2a', style='short', shoe='#6b4a8a', tag='Male'),
    dict(name='man2', p=ADULT, skin='#8d5a3b', hair='#2a1d24', style='curly', shoe='#c0392b', tag='Male', beard=True),
    dict(name='woman1', p=ADULT, skin='#dca377', hair='#a8432a', style='long', shoe='#e0607e', tag='Female'),
    dict(name='woman2', p=ADULT, skin='#f5d6bd', hair='#f0c24b', style='bun', shoe='#3f7fbf', tag='Female'),
    dict(name='boy1', p=CHILD, skin='#eab58c', hair='#5a3a22', style='spiky', shoe='#e8542f', tag='Boy'),
    dict(name='boy2', p=CHILD, skin='#6e4430', hair='#1f1820', style='buzz', shoe='#2f8f6f', tag='Boy'),
    dict(name='girl1', p=CHILD, skin='#fbd9c0', hair='#e07a2e', style='pigtails', shoe='#d94f8c', tag='Girl'),
    dict(name='girl2', p=CHILD, skin='#b9794f', hair='#2b1e22', style='puffs', shoe='#f2b134', tag='Girl'),
]


def hair_back(c):
    p, hc, r, col = c['p'], c['p']['hc'], c['p']['hr'], c['hair']
    sw = p['sw']
    st = c['style']
    if st == 'long':
        return P('M%s,%s C%s,%s %s,%s 0,%s C%s,%s %s,%s %s,%s L%s,%s Q0,%s %s,%s Z' % (
            -r - 8, hc + 60, -r - 14, hc - 40, -r + 4, hc - r - 12, hc - r - 14, r - 4, hc - r - 12, r + 14, hc - 40,
            r + 8, hc + 60, r + 12, hc + 92, hc + 84, -r - 12, hc + 92), col, sw=sw)
    if st == 'bun':
        return C(0, hc - r - 14, 26, col, sw=sw)
    if st == 'pigtails':
        return (E(-r - 14, hc + 14, 20, 30, col, sw=sw) + E(r + 14, hc + 14, 20, 30, col, sw=sw)
                + C(-r + 2, hc - 8, 9, '#5cc0a8', sw=sw - 1) + C(r - 2, hc - 8, 9, '#5cc0a8', sw=sw - 1))
    if st == 'puffs':
        return C(-r + 6, hc - r + 6, 28, col, sw=sw) + C(r - 6, hc - r + 6, 28, col, sw=sw)
    if st == 'curly':
        out = ''
        for i in range(9):
            a = math.radians(180 + i * 22.5)
            out += C(math.cos(a) * (r + 2), hc + math.sin(a) * (r + 2) + 6, 16, col, sw=sw, shade=False)
        return out
    return ''


def hair_front(c):
    p, hc, r, col = c['p'], c['p']['hc'], c['p']['hr'], c['hair']
    sw = p['sw']
    st = c['style']
    if st == 'short':
        return P('M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z' % (
            -r - 3, hc + 2, -r - 6, hc - r - 6, r + 6, hc - r - 10, r + 3, hc + 2,
            r + 2, hc - 14, r - 8, hc - 26, r - 22, hc - 30, 10, hc - 40, -6, hc - 28, -20, hc - 36, -30, hc - 26,
            -r + 6, hc - 24, -r - 3, hc + 2), col, sw=sw)
    if st == 'curly':
        out = ''
        for i in range(7):
            x = -r + 8 + i * (2 * r - 16) / 6
            out += C(x, hc - r + 10 + abs(i - 3) * 4, 15, col, sw=sw, shade=False)
        out += P('M%s,%s Q0,%s %s,%s' % (-r + 2, hc - r + 18, hc - r - 6, r - 2, hc - r + 18), col, sw=0, shade=False)
        return out
    if st == 'long':
        return P('M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s L%s,%s Z' % (
            -r - 4, hc + 24, -r - 10, hc - r - 4, r + 10, hc - r - 8, r + 4, hc + 24,
            r + 2, hc, r - 6, hc - 22, r - 16, hc - 30, -4, hc - 26, -14, hc - 18, -34, hc - 28,
            -r + 2, hc - 6, -r - 4, hc + 24), col, sw=sw)
    if st == 'bun':
        return P('M%s,%s C%s,%s %s,%s %s,%s Q%s,%s 0,%s Q%s,%s %s,%s Z' % (
            -r - 2, hc, -r - 4, hc - r - 8, r + 4, hc - r - 8, r + 2, hc,
            r - 10, hc - 34, hc - 30, -r + 10, hc - 34, -r - 2, hc), col, sw=sw)
    if st == 'spiky':
        pts = []
        n = 7
        for i in range(n + 1):
            a = math.radians(190 + i * 160 / n)
            pts.append((math.cos(a) * (r + 4), hc + math.sin(a) * (r + 4) + 4))
            if i < n:
                a2 = math.radians(190 + (i + 0.5) * 160 / n)
                pts.append((math.cos(a2) * (r + 22), hc + math.sin(a2) * (r + 22) + 4))
        d = 'M%s,%s ' % (f(-r - 2), f(hc + 6)) + ' '.join('L%s,%s' % (f(round(x, 1)), f(round(y, 1))) for x, y in pts)
        d += ' L%s,%s Q%s,%s %s,%s Q0,%s %s,%s Q%s,%s %s,%s Z' % (
            r + 2, hc + 6, r - 8, hc - 24, 20, hc - 28, hc - 18, -20, hc - 28, -r + 8, hc - 24, -r - 2, hc + 6)
        return P(d, col, sw=sw)
    if st == 'buzz':
        return P('M%s,%s C%s,%s %s,%s %s,%s Q%s,%s 0,%s Q%s,%s %s,%s Z' % (
            -r - 1, hc - 6, -r, hc - r - 8, r, hc - r - 8, r + 1, hc - 6,
            r - 8, hc - 32, hc - 36, -r + 8, hc - 32, -r - 1, hc - 6), col, sw=sw)
    if st == 'pigtails':
        return P('M%s,%s C%s,%s %s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s L%s,%s Z' % (
            -r - 2, hc + 2, -r - 4, hc - r - 8, r + 4, hc - r - 8, r + 2, hc + 2,
            r - 4, hc - 24, 16, hc - 26, 4, hc - 18, -12, hc - 30, -24, hc - 24, -r + 4, hc - 22, -r - 2, hc + 2), col, sw=sw)
    if st == 'puffs':
        return P('M%s,%s C%s,%s %s,%s %s,%s Q%s,%s 0,%s Q%s,%s %s,%s Z' % (
            -r - 2, hc, -r - 2, hc - r - 6, r + 2, hc - r - 6, r + 2, hc,
            r - 8, hc - 30, hc - 34, -r + 8, hc - 30, -r - 2, hc), col, sw=sw)
    return ''


def head(c, closed=False):
    p, hc, r, skin = c['p'], c['p']['hc'], c['p']['hr'], c['skin']
    sw = p['sw']
    out = hair_back(c)
    out += C(-r + 2, hc + 6, 11, skin, sw=sw) + C(r - 2, hc + 6, 11, skin, sw=sw)
    out += E(0, hc, r, r * 0.96, skin, sw=sw, off=(-10, -10))
    if c.get('beard'):
        out += P('M%s,%s Q%s,%s 0,%s Q%s,%s %s,%s Q%s,%s 0,%s Q%s,%s %s,%s Z' % (
            -r + 4, hc + 10, -r + 8, hc + r + 4, hc + r, r - 8, hc + r + 4, r - 4, hc + 10,
            r - 14, hc + 38, hc + 40, -r + 14, hc + 38, -r + 4, hc + 10), c['hair'], sw=sw - 1)
    out += hair_front(c)
    # nose
    out += stroke_path('M-4,%s Q0,%s 4,%s' % (f(hc + p['eye_dy'] + 14), f(hc + p['eye_dy'] + 19), f(hc + p['eye_dy'] + 14)),
                       w=sw * 0.7, color=dk(skin, 0.45))
    if closed:
        out += face_closed_eyes(p, sleepy=True) + face_mouth_small(p)
    return out


def torso_skin(c):
    p = c['p']
    sw = p['sw']
    nk = p['neck_w']
    out = R(-nk, p['sh_y'] - 24, 2 * nk, 34, c['skin'], rx=6, sw=sw, shade=False)
    out += P('M%s,%s Q%s,%s %s,%s L%s,0 L%s,0 L%s,%s Q%s,%s %s,%s Z' % (
        -p['sh_w'] + 10, p['sh_y'], -p['sh_w'] + 2, p['sh_y'], -p['sh_w'] + 4, p['sh_y'] + 16,
        -p['hip_w'] + 4, p['hip_w'] - 4, p['sh_w'] - 4, p['sh_y'] + 16, p['sh_w'] - 2, p['sh_y'], p['sh_w'] - 10, p['sh_y']),
        c['skin'], sw=sw)
    return out


def legs_stand(c):
    p = c['p']
    sw = p['sw']
    out = ''
    for s in (-1, 1):
        x = s * p['leg_x']
        out += tube(x, -4, x + s * 2, p['ankle'] - 8, p['leg_w'], c['skin'], sw=sw)
    for s in (-1, 1):
        x = s * (p['leg_x'] + 6)
        out += P('M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z' % (
            x - p['shoe_rx'], p['ankle'] + p['shoe_ry'], x - p['shoe_rx'], p['ankle'] - p['shoe_ry'] - 6,
            x, p['ankle'] - p['shoe_ry'] - 6, x, p['ankle'] - p['shoe_ry'] - 6,
            x + p['shoe_rx'], p['ankle'] - p['shoe_ry'] - 6, x + p['shoe_rx'], p['ankle'] + p['shoe_ry']),
            c['shoe'], sw=sw, off=(-6, -6))
    return out


def legs_sit(c):
    p = c['p']
    sw = p['sw']
    k, lx = p['knee_y'], p['leg_x'] + 6
    out = ''
    for s in (-1, 1):
        out += tube(s * lx, k, s * (lx + 6), p['sit_ankle'] - 8, p['leg_w'] - 2, c['skin'], sw=sw)
    out += R(-p['hip_w'] - 6, -8, 2 * p['hip_w'] + 12, k + 8, c['skin'], rx=18, sw=sw)
    for s in (-1, 1):
        out += C(s * lx, k, p['leg_w'] / 2 + 5, c['skin'], sw=sw, off=(-5, -5))
    for s in (-1, 1):
        x = s * (lx + 8)
        a, ry, rx = p['sit_ankle'], p['shoe_ry'], p['shoe_rx']
        out += P('M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z' % (x - rx, a + ry, x - rx, a - ry - 8, x, a - ry - 8,
                                                     x + rx, a - ry - 8, x + rx, a + ry), c['shoe'], sw=sw, off=(-6, -6))
    return out


# ---------------------------------------------------------------- faces
def eyes_open(p, big=False):
    hc = p['hc'] + p['eye_dy']
    rx, ry = p['eye_rx'], p['eye_ry']
    if big:
        rx, ry = rx + 2, ry + 2
    out = ''
    for s in (-1, 1):
        x = s * p['eye_dx']
        out += el('ellipse', cx=x, cy=hc, rx=rx, ry=ry, fill=O)
        out += el('circle', cx=x + 2.5, cy=hc - ry * 0.4, r=rx * 0.38, fill=WHITE)
    return out


def face_closed_eyes(p, sleepy=False):
    hc = p['hc'] + p['eye_dy']
    out = ''
    for s in (-1, 1):
        x = s * p['eye_dx']
        if sleepy:  # downward lids
            out += stroke_path('M%s,%s Q%s,%s %s,%s' % (f(x - 9), f(hc), f(x), f(hc + 8), f(x + 9), f(hc)), w=p['sw'] * 0.9)
        else:  # laughing arcs
            out += stroke_path('M%s,%s Q%s,%s %s,%s' % (f(x - 9), f(hc + 3), f(x), f(hc - 9), f(x + 9), f(hc + 3)), w=p['sw'] * 0.9)
    return out


def face_mouth_small(p):
    m = p['hc'] + p['mouth_dy']
    return stroke_path('M-8,%s Q0,%s 8,%s' % (f(m), f(m + 6), f(m)), w=p['sw'] * 0.8)


def cheeks(p):
    hc = p['hc'] + p['eye_dy'] + 16
    return (el('ellipse', cx=-p['eye_dx'] - 12, cy=hc, rx=10, ry=6, fill=ROSE, opacity='0.45')
            + el('ellipse', cx=p['eye_dx'] + 12, cy=hc, rx=10, ry=6, fill=ROSE, opacity='0.45'))


def brows(p, kind):
    y = p['hc'] + p['eye_dy'] - p['eye_ry'] - 9
    out = ''
    for s in (-1, 1):
        x = s * p['eye_dx']
        if kind == 'soft':
            d = 'M%s,%s Q%s,%s %s,%s' % (f(x - 8), f(y + 2), f(x), f(y - 4), f(x + 8), f(y + 2))
        elif kind == 'up':
            d = 'M%s,%s Q%s,%s %s,%s' % (f(x - 8), f(y - 3), f(x), f(y - 10), f(x + 8), f(y - 3))
        elif kind == 'sad':   # inner ends raised
            d = 'M%s,%s L%s,%s' % (f(x - s * 8), f(y - 5), f(x + s * 8), f(y + 2))
        else:                 # angry: inner ends lowered
            d = 'M%s,%s L%s,%s' % (f(x - s * 8), f(y + 3), f(x + s * 8), f(y - 5))
        out += stroke_path(d, w=p['sw'] * 0.9)
    return out


def face(p, kind):
    m = p['hc'] + p['mouth_dy']
    sw = p['sw']
    out = cheeks(p)
    if kind == 'happy':
        out += eyes_open(p) + brows(p, 'soft')
        out += P('M-14,%s Q0,%s 14,%s Q0,%s -14,%s Z' % (f(m - 4), f(m + 14), f(m - 4), f(m + 2), f(m - 4)), '#b8405e', sw=sw * 0.8, shade=False)
    elif kind == 'laugh':
        out += face_closed_eyes(p) + brows(p, 'up')
        out += P('M-17,%s L17,%s Q16,%s 0,%s Q-16,%s -17,%s Z' % (f(m - 7), f(m - 7), f(m + 14), f(m + 15), f(m + 14), f(m - 7)),
                 BERRY, sw=sw * 0.8, shade=False)
        out += el('path', d='M-8,%s Q0,%s 8,%s Q0,%s -8,%s Z' % (f(m + 9), f(m + 2), f(m + 9), f(m + 14), f(m + 9)), fill=FLAMINGO)
        out += el('rect', x=-12, y=m - 6, width=24, height=5, rx=2, fill=WHITE)
    elif kind == 'sleepy':
        out += face_closed_eyes(p, sleepy=True) + brows(p, 'soft') + face_mouth_small(p)
    elif kind == 'surprised':
        out += eyes_open(p, big=True) + brows(p, 'up')
        out += E(0, m + 2, 8, 10, BERRY, sw=sw * 0.8, shade=False)
    elif kind == 'sad':
        out += eyes_open(p) + brows(p, 'sad')
        out += stroke_path('M-11,%s Q0,%s 11,%s' % (f(m + 6), f(m - 5), f(m + 6)), w=sw * 0.8)
        tx = p['eye_dx'] + 4
        ty = p['hc'] + p['eye_dy'] + p['eye_ry'] + 6
        out += el('path', d='M%s,%s Q%s,%s %s,%s A5,5 0 1 1 %s,%s Q%s,%s %s,%s Z' % (
            f(tx), f(ty - 6), f(tx + 5), f(ty + 2), f(tx + 4), f(ty + 5), f(tx - 4), f(ty + 5), f(tx - 5), f(ty + 2), f(tx), f(ty - 6)),
            fill='#7cc8f0', stroke=O, stroke_width=2)
    elif kind == 'silly':
        out += eyes_open(p) + brows(p, 'angry')
        out += stroke_path('M-13,%s Q0,%s 13,%s' % (f(m), f(m + 3), f(m)), w=sw * 0.8)
        out += P('M-7,%s L7,%s L7,%s Q0,%s -7,%s Z' % (f(m + 1), f(m + 1), f(m + 9), f(m + 18), f(m + 9)), FLAMINGO, sw=sw * 0.7, shade=False)
    return out


ADULT_FACES = ['happy', 'laugh', 'sleepy', 'surprised', 'sad', 'silly']   # blink 0.3, 0, 0, 0.3, 0.3, 0.3
CHILD_FACES = ['happy', 'surprised', 'sad', 'laugh', 'sleepy']            # blink 0.55, 0.55, 0.55, 0, 0


def blink(c):
    p = c['p']
    s = p['blink_s']
    hc = p['hc'] + p['eye_dy']
    out = ''
    for side in (-1, 1):
        x = side * p['eye_dx']
        out += el('ellipse', cx=x, cy=hc, rx=p['eye_rx'] + 5, ry=p['eye_ry'] + 4, fill=c['skin'])
        out += stroke_path('M%s,%s Q%s,%s %s,%s' % (f(x - 9), f(hc + 1), f(x), f(hc + 7), f(x + 9), f(hc + 1)), w=p['sw'] * 0.9)
        out += line(x - side * 8, hc + 3, x - side * 12, hc + 6, w=2.5)
    # drawn in character space, then enlarged by 1/s so that at local scale s it sits on the eyes
    return '<g transform="translate(0 %s) scale(%s) translate(0 %s)">%s</g>' % (f(hc), f(round(1 / s, 4)), f(-hc), out)


def mouths(p):
    m = p['hc'] + p['mouth_dy']
    sw = p['sw']
    chew = (P('M-19,%s Q-20,%s 0,%s Q20,%s 19,%s Q18,%s 0,%s Q-18,%s -19,%s Z' % (
        f(m - 2), f(m - 12), f(m - 11), f(m - 12), f(m - 2), f(m + 14), f(m + 15), f(m + 14), f(m - 2)), BERRY, sw=sw * 0.8, shade=False)
        + el('path', d='M-10,%s Q0,%s 10,%s Q0,%s -10,%s Z' % (f(m + 8), f(m), f(m + 8), f(m + 14), f(m + 8)), fill=FLAMINGO)
        + el('rect', x=-9, y=m - 10, width=18, height=5, rx=2, fill=WHITE)
        + el('circle', cx=-26, cy=m - 2, r=6, fill=ROSE, opacity='0.5')
        + el('circle', cx=26, cy=m - 2, r=6, fill=ROSE, opacity='0.5'))
    drink = (P('M-16,%s Q-18,%s 0,%s Q18,%s 16,%s Q18,%s 0,%s Q-18,%s -16,%s Z' % (
        f(m), f(m - 14), f(m - 12), f(m - 14), f(m), f(m + 14), f(m + 12), f(m + 14), f(m)), '#e0566f', sw=sw * 0.8)
        + el('ellipse', cx=0, cy=m, rx=6, ry=4, fill='#6e1f38'))
    return {'rest': '', 'chew': chew, 'drink': drink}


# ---------------------------------------------------------------- arms and hands
def hand(c, kind):
    p = c['p']
    r, sw, skin = p['hand_r'], p['sw'], c['skin']
    if kind == 'fingers':   # curled fingers, drawn over a held item
        out = P('M%s,%s Q%s,%s 0,%s Q%s,%s %s,%s Q%s,%s 0,%s Q%s,%s %s,%s Z' % (
            -r, -2, -r, r * 0.9, r * 0.95, r, r * 0.9, r, -2, r * 0.6, r * 0.25, r * 0.35, -r * 0.6, r * 0.25, -r, -2), skin, sw=sw, off=(-5, -5))
        out += line(-r * 0.35, r * 0.35, -r * 0.4, r * 0.8, w=sw * 0.5) + line(r * 0.3, r * 0.35, r * 0.35, r * 0.8, w=sw * 0.5)
        return out
    out = C(0, 0, r, skin, sw=sw, off=(-5, -5))
    out += E(r * 0.75 * (1 if kind == 'right' else -1), -r * 0.45, r * 0.42, r * 0.3, skin, sw=sw * 0.8, shade=False)
    return out


def arm(c, start, h):
    p = c['p']
    e = arm_end(p, h)
    return tube(start[0], start[1], e[0], e[1], p['arm_w'], c['skin'], sw=p['sw'])


# ---------------------------------------------------------------- garments
def torso_path(p, hem=None, sleeveless=False):
    hem = p['hem'] if hem is None else hem
    nk = p['neck_w'] + 3
    sy, sw_, hw = p['sh_y'], p['sh_w'], p['hip_w']
    return ('M%s,%s Q0,%s %s,%s L%s,%s Q%s,%s %s,%s L%s,%s Q0,%s %s,%s L%s,%s Q%s,%s %s,%s Z' % (
        -nk, sy - 3, sy + 16, nk, sy - 3, sw_ - 10, sy - 1, sw_ + 4, sy + 1, sw_ + 1, sy + 18,
        hw + 3, hem, hem + 5, -hw - 3, hem, -sw_ - 1, sy + 18, -sw_ - 4, sy + 1, -sw_ + 10, sy - 1))


def sleeve(p, side, holding, col, length=0.42):
    sx, sy = p['shoulder']
    if side > 0:
        sx = -sx
    if holding:
        a = (sx, sy)
        b = (sx - 20, sy + 6)
    else:
        h = p['hand_down'] if side < 0 else (-p['hand_down'][0], p['hand_down'][1])
        a = (sx, sy)
        b = (sx + (h[0] - sx) * length, sy + (h[1] - sy) * length)
    w = p['arm_w'] + 16
    out = tube(a[0], a[1], b[0], b[1], w, col, sw=p['sw'], shade=False)
    # hem band
    return out


def pattern(kind, col, p, x0, y0, w, h):
    """Pattern drawn inside a clip (a garment's body)."""
    out = ''
    if kind == 'stripes':
        cols = ['#e8544e', TANGERINE, SUN, GREEN, BLUE_DEEP, '#8e6bd1']
        bh = h / 8
        for i in range(10):
            out += el('rect', x=x0, y=y0 + i * bh, width=w, height=bh + 0.5, fill=cols[i % 6])
    elif kind == 'hstripe':
        for i in range(0, 12, 2):
            out += el('rect', x=x0, y=y0 + i * 14, width=w, height=7, fill=lt(col, 0.55))
    elif kind == 'dots':
        for i in range(-8, 9):
            for j in range(0, 16):
                if (i + j) % 2 == 0:
                    out += el('circle', cx=i * 16, cy=y0 + j * 16, r=4, fill=lt(col, 0.6))
    elif kind == 'band':
        out += el('rect', x=x0, y=y0 + h * 0.42, width=w, height=h * 0.16, fill=lt(col, 0.55))
    elif kind == 'check':
        for i in range(-6, 7):
            out += el('rect', x=i * 24, y=y0, width=10, height=h, fill=lt(col, 0.4), opacity='0.7')
            out += el('rect', x=x0, y=y0 + (i + 6) * 24, width=w, height=10, fill=lt(col, 0.4), opacity='0.7')
    elif kind == 'crown':
        out += el('path', d=star_path(0, y0 + h * 0.45, 14, 6), fill=SUN, stroke=O, stroke_width=3)
        out += el('rect', x=x0, y=y0 + h * 0.8, width=w, height=8, fill=SUN)
    elif kind == 'gem':
        out += el('path', d='M0,%s L12,%s L0,%s L-12,%s Z' % (f(y0 + h * 0.3), f(y0 + h * 0.45), f(y0 + h * 0.6), f(y0 + h * 0.45)),
                  fill='#7fd6e8', stroke=O, stroke_width=3)
    elif kind == 'flowers':
        for (x, y) in [(-30, 0.35), (24, 0.55), (-12, 0.75), (36, 0.85), (-40, 0.92), (6, 0.4)]:
            cy = y0 + h * y
            for k in range(5):
                a = math.radians(k * 72)
                out += el('circle', cx=x + math.cos(a) * 5, cy=cy + math.sin(a) * 5, r=4, fill=WHITE, opacity='0.85')
            out += el('circle', cx=x, cy=cy, r=3, fill=SUN)
    elif kind == 'hearts':
        for (x, y) in [(-26, 0.3), (22, 0.5), (-8, 0.72), (30, 0.85), (-36, 0.9)]:
            cy = y0 + h * y
            out += el('path', d='M%s,%s c-6,-8 -14,-2 -7,5 l7,6 l7,-6 c7,-7 -1,-13 -7,-5z' % (f(x), f(cy)), fill=lt(col, 0.6))
    return out


def shirt(p, col, pat, holding, collar=None):
    sw = p['sw']
    out = sleeve(p, -1, holding, col) + sleeve(p, 1, False, col)
    d = torso_path(p)
    out += P(d, col, sw=sw, extra=pattern(pat, col, p, -90, p['sh_y'] - 10, 180, p['hem'] - p['sh_y'] + 30) if pat else '')
    nk = p['neck_w'] + 3
    if collar == 'polo':
        out += P('M%s,%s L%s,%s L0,%s Z' % (-nk - 2, p['sh_y'] - 3, -nk + 4, p['sh_y'] + 18, p['sh_y'] + 12), lt(col, 0.5), sw=sw * 0.8, shade=False)
        out += P('M%s,%s L%s,%s L0,%s Z' % (nk + 2, p['sh_y'] - 3, nk - 4, p['sh_y'] + 18, p['sh_y'] + 12), lt(col, 0.5), sw=sw * 0.8, shade=False)
        for i in range(3):
            out += el('circle', cx=0, cy=p['sh_y'] + 24 + i * 16, r=3, fill=O)
    elif collar == 'pocket':
        out += R(p['sh_w'] - 34, p['sh_y'] + 30, 20, 20, lt(col, 0.3), rx=4, sw=sw * 0.7, shade=False)
    return out


def pant(p, col, sitting, shorts=False, cuffs=None):
    sw = p['sw']
    top = p['pant_top']
    hw = p['hip_w'] + 4
    if not sitting:
        bot = (p['short_hem'] if shorts else p['ankle'] - 6)
        lw = p['leg_w'] / 2 + 6
        lx = p['leg_x'] + 2
        d = 'M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L0,%s L%s,%s L%s,%s L%s,%s Z' % (
            -hw + 2, top, hw - 2, top, hw, top + 20, lx + lw, bot, lx - lw + 2, bot, 22 if not shorts else 14,
            -lx + lw - 2, bot, -lx - lw, bot, -hw, top + 20)
        out = P(d, col, sw=sw)
        out += line(-hw + 6, top + 9, hw - 6, top + 9, w=sw * 0.6, color=dk(col, 0.4))
        if cuffs:
            for s in (-1, 1):
                out += R(s * lx - lw, bot - 14, 2 * lw, 14, cuffs, rx=4, sw=sw * 0.8, shade=False)
        return out
    knee = p['knee_y']
    lx = p['leg_x'] + 6
    kr = p['leg_w'] / 2 + 9
    out = ''
    if not shorts:
        for s in (-1, 1):
            out += tube(s * lx, knee, s * (lx + 6), p['sit_ankle'] - 14, p['leg_w'] + 8, col, sw=sw)
            if cuffs:
                out += R(s * (lx + 6) - lw_c(p), p['sit_ankle'] - 26, 2 * lw_c(p), 14, cuffs, rx=4, sw=sw * 0.8, shade=False)
    W = hw + 8
    d = ('M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s A%s,%s 0 0 1 %s,%s Q0,%s %s,%s A%s,%s 0 0 1 %s,%s L%s,%s Q%s,%s %s,%s Z' % (
        -hw + 2, top, hw - 2, top, W, top + 2, W, top + 18, W, knee - 4, kr, kr, lx - kr + 4, knee + kr - 4,
        knee - 2, -lx + kr - 4, knee + kr - 4, kr, kr, -W, knee - 4, -W, top + 18, -W, top + 2, -hw + 2, top))
    out += P(d, col, sw=sw, off=(-8, -12))
    out += line(-hw + 6, top + 9, hw - 6, top + 9, w=sw * 0.6, color=dk(col, 0.4))
    out += stroke_path('M0,%s L0,%s' % (f(top + 24), f(knee - 6)), w=sw * 0.6, color=dk(col, 0.4))
    return out


def lw_c(p):
    return p['leg_w'] / 2 + 4


def frog(p, col, pat, holding, sitting, trim):
    sw = p['sw']
    out = sleeve(p, -1, holding, col, length=0.3) + sleeve(p, 1, False, col, length=0.3)
    ww = p['waist_w'] + 3
    wy = -22
    if not sitting:
        hem = p['frog_hem']
        spread = p['hip_w'] + (44 if p['cls'] == 'adult' else 34)
    else:
        hem = p['frog_sit_hem']
        spread = p['hip_w'] + (48 if p['cls'] == 'adult' else 36)
    # skirt with a wavy hem
    n = 6
    d = 'M%s,%s L%s,%s Q%s,%s %s,%s' % (-ww, wy, ww, wy, spread - 6, hem - 40, spread, hem - 6)
    for i in range(n):
        x1 = spread - (i + 1) * 2 * spread / n
        xm = spread - (i + 0.5) * 2 * spread / n
        d += ' Q%s,%s %s,%s' % (f(round(xm, 1)), f(hem + 8), f(round(x1, 1)), f(hem - 6))
    d += ' Q%s,%s %s,%s Z' % (-spread + 6, hem - 40, -ww, wy)
    ext = pattern(pat, col, p, -120, wy - 10, 240, hem - wy + 30) if pat else ''
    out += P(d, col, sw=sw, extra=ext + el('path', d='M%s,%s L%s,%s L%s,%s L%s,%s Z' % (
        -spread - 10, hem - 14, spread + 10, hem - 14, spread + 10, hem + 20, -spread - 10, hem + 20), fill=trim))
    # bodice
    out += P(torso_path(p, hem=wy + 6), col, sw=sw, extra=pattern(pat, col, p, -90, p['sh_y'] - 10, 180, 120) if pat else '')
    out += R(-ww - 2, wy - 6, 2 * ww + 4, 12, trim, rx=6, sw=sw * 0.8, shade=False)
    out += C(0, wy, 7, trim, sw=sw * 0.8, shade=False)
    return out


# ---------------------------------------------------------------- folded garments
def folded(kind, col, pat, trim=None, small=False):
    k = 0.78 if small else 1.0
    W, H = 210 * k, 120 * k
    out = '<g transform="scale(%s)">' % f(k)
    sw = 5
    if kind == 'shirt':
        out += R(14, 30, 182, 82, col, rx=16, sw=sw, extra=pattern(pat, col, ADULT, 0, 20, 220, 110) if pat else '')
        out += P('M70,30 Q105,62 140,30 L128,24 Q105,44 82,24 Z', lt(col, 0.4), sw=sw)
        out += line(40, 58, 40, 100, w=3, color=dk(col, 0.4)) + line(170, 58, 170, 100, w=3, color=dk(col, 0.4))
    elif kind == 'pant':
        out += R(20, 34, 170, 74, col, rx=14, sw=sw)
        out += R(20, 34, 170, 18, dk(col, 0.15), rx=8, sw=sw, shade=False)
        out += line(105, 56, 105, 104, w=3, color=dk(col, 0.4))
        for x in (60, 150):
            out += el('rect', x=x - 6, y=34, width=12, height=18, fill='none', stroke=O, stroke_width=3)
    else:
        out += P('M30,108 L60,40 Q105,22 150,40 L180,108 Q105,120 30,108 Z', col, sw=sw,
                 extra=(pattern(pat, col, ADULT, 0, 20, 220, 110) if pat else '') + el('rect', x=0, y=96, width=220, height=30, fill=trim or lt(col, 0.5)))
        out += R(66, 28, 78, 22, col, rx=10, sw=sw)
        out += R(62, 44, 86, 12, trim or lt(col, 0.5), rx=6, sw=sw * 0.8, shade=False)
    out += '</g>'
    return W, H, out


# ---------------------------------------------------------------- garment catalogue
ADULT_SHIRTS = [  # name, colour, pattern, collar
    ('greenshirt', EMERALD, None, 'polo'),
    ('lightgreenshirt', LIME, 'dots', None),
    ('rainbowshirt', TANGERINE, 'stripes', None),
    ('tshirt', LINEN, 'band', None),
    ('lightblueshirt', '#8fd0f2', None, 'pocket'),
    ('plumshirt', PURPLE, 'hstripe', None),
    ('orangeshirt', ORANGE, 'check', 'polo'),
]
ADULT_PANTS = [('bluepant', '#4a73c2'), ('brownpant', '#9b6a43'), ('greypant', '#7c7f93'), ('blackpant', '#4a3f55'),
               ('tealpant', '#2f9c95')]
ADULT_FROGS = [  # name, colour, pattern, trim
    ('blackfrog', DUSK, 'dots', SUN),
    ('greenfrog', GREEN, 'flowers', LINEN),
    ('redfrog', RED, 'dots', LINEN),
    ('yellowfrog', GOLD, 'flowers', PUMPKIN),
    ('bluefrog', BLUE_DEEP, 'hearts', LINEN),
    ('pinkfrog', PINK, 'flowers', PURPLE),
]
CHILD_TOPS = [
    ('bluebabystanding', '#4a8fdf', 'hstripe', None),
    ('rainbowbabystanding', TANGERINE, 'stripes', None),
    ('skybluebabystanding', '#9ad8f5', 'dots', None),
    ('whitebluebabystanding', LINEN, 'hstripe_blue', None),
    ('yellowbabystanding', SUN, None, 'pocket'),
    ('kstanding', BRICK, 'crown', None),
    ('qstanding', '#9b6bd6', 'gem', None),
]
CHILD_PANTS = [('bluebabyshorts', '#3f6fb8', True), ('redbabypants', '#d65a4a', False),
               ('greenbabyshorts', FERN, True), ('denimbabypants', '#5b7fc4', False)]
CHILD_FROGS = [('pinkbabyfrog', PINK, 'hearts', LINEN), ('purplebabyfrog', VIOLET, 'flowers', SUN),
               ('mintbabyfrog', MINT, 'dots', PINK)]

OUTFITS = {
    'man1': ('greenshirt', 'bluepant'), 'man2': ('orangeshirt', 'greypant'),
    'woman1': ('redfrog',), 'woman2': ('lightblueshirt', 'tealpant'),
    'boy1': ('bluebabystanding', 'denimbabypants'), 'boy2': ('yellowbabystanding', 'bluebabyshorts'),
    'girl1': ('pinkbabyfrog',), 'girl2': ('rainbowbabystanding', 'greenbabyshorts'),
}


def pat_fix(pat, col):
    if pat == 'hstripe_blue':
        return 'hstripe_b'
    return pat


def garment_pattern_hook():
    # whiteblue: white with blue stripes
    orig = pattern

    def pattern2(kind, col, p, x0, y0, w, h):
        if kind == 'hstripe_blue':
            out = ''
            for i in range(0, 12, 2):
                out += el('rect', x=x0, y=y0 + i * 14, width=w, height=7, fill=BLUE)
            return out
        return orig(kind, col, p, x0, y0, w, h)
    return pattern2


pattern = garment_pattern_hook()


# ---------------------------------------------------------------- writing
RIG = {}   # class -> part -> dict(box, pos per pose)


def crop(path, box, body):
    x0, y0, w, h = box
    return save(path, w, h, body, x0, y0)


def measure():
    """The rig's part boxes, which previews of other groups need without drawing the characters."""
    for p in (ADULT, CHILD):
        RIG[p['cls']] = boxes(p)


def build():
    measure()
    for p in (ADULT, CHILD):
        b = RIG[p['cls']]
        cls = p['cls']
        g = 'characters/' + ('adults' if cls == 'adult' else 'children')
        # garments
        if cls == 'adult':
            for name, col, pat, collar in ADULT_SHIRTS:
                crop('%s/shirts/%s' % (g, name), b['shirt'], shirt(p, col, pat, False, collar))
                crop('%s/shirts/%s_hold' % (g, name), b['shirt'], shirt(p, col, pat, True, collar))
                crop('%s/shirts/%s_sit' % (g, name), b['shirt'], shirt(p, col, pat, False, collar))
                W, H, d = folded('shirt', col, pat)
                save('%s/shirts/%s_fold' % (g, name), W, H, d)
            for name, col in ADULT_PANTS:
                crop('%s/pants/%s' % (g, name), b['pant_stand'], pant(p, col, False))
                crop('%s/pants/%s_sit' % (g, name), b['pant_sit'], pant(p, col, True))
                W, H, d = folded('pant', col, None)
                save('%s/pants/%s_fold' % (g, name), W, H, d)
            for name, col, pat, trim in ADULT_FROGS:
                crop('%s/frogs/%s' % (g, name), b['frog_stand'], frog(p, col, pat, False, False, trim))
                crop('%s/frogs/%s_hold' % (g, name), b['frog_stand'], frog(p, col, pat, True, False, trim))
                crop('%s/frogs/%s_sit' % (g, name), b['frog_sit'], frog(p, col, pat, False, True, trim))
                crop('%s/frogs/%s_sithold' % (g, name), b['frog_sit'], frog(p, col, pat, True, True, trim))
                W, H, d = folded('frog', col, pat, trim)
                save('%s/frogs/%s_fold' % (g, name), W, H, d)
        else:
            for name, col, pat, collar in CHILD_TOPS:
                crop('%s/tops/%s' % (g, name), b['shirt'], shirt(p, col, pat, False, collar))
                crop('%s/tops/%s_hold' % (g, name), b['shirt'], shirt(p, col, pat, True, collar))
                crop('%s/tops/%s_sit' % (g, name), b['shirt'], shirt(p, col, pat, False, collar))
                W, H, d = folded('shirt', col, pat, small=True)
                save('%s/tops/%s_fold' % (g, name), W, H, d)
            for name, col, shorts in CHILD_PANTS:
                cuffs = None if shorts else lt(col, 0.3)
                crop('%s/pants/%s' % (g, name), b['pant_stand'], pant(p, col, False, shorts, cuffs))
                crop('%s/pants/%s_sit' % (g, name), b['pant_sit'], pant(p, col, True, shorts, cuffs))
                W, H, d = folded('pant', col, None, small=True)
                save('%s/pants/%s_fold' % (g, name), W, H, d)
            for name, col, pat, trim in CHILD_FROGS:
                crop('%s/frogs/%s' % (g, name), b['frog_stand'], frog(p, col, pat, False, False, trim))
                crop('%s/frogs/%s_hold' % (g, name), b['frog_stand'], frog(p, col, pat, True, False, trim))
                crop('%s/frogs/%s_sit' % (g, name), b['frog_sit'], frog(p, col, pat, False, True, trim))
                crop('%s/frogs/%s_sithold' % (g, name), b['frog_sit'], frog(p, col, pat, True, True, trim))
                W, H, d = folded('frog', col, pat, trim, small=True)
                save('%s/frogs/%s_fold' % (g, name), W, H, d)
        # faces and mouths, shared per class
        kinds = ADULT_FACES if cls == 'adult' else CHILD_FACES
        for i, k in enumerate(kinds):
            crop('%s/faces/%sface%d' % (g, cls, i + 1), b['face'], face(p, k))
        for k, d in mouths(p).items():
            crop('%s/faces/%s_mouth_%s' % (g, cls, k), b['mouth'], d)
    for c in CHARS:
        p = c['p']
        b = RIG[p['cls']]
        d = 'characters/%s' % c['name']
        n = c['name']
        crop('%s/%s_stand' % (d, n), b['body_stand'], legs_stand(c) + torso_skin(c) + head(c))
        crop('%s/%s_sit' % (d, n), b['body_sit'], legs_sit(c) + torso_skin(c) + head(c))
        # sleeping: the standing body with closed eyes, lying with the head to the left
        x0, y0, w, h = b['body_stand']
        sleep = '<g transform="rotate(-90)">%s</g>' % (legs_stand(c) + torso_skin(c) + head(c, closed=True))
        crop('%s/%s_sleep' % (d, n), (y0, -x0 - w, h, w), sleep)
        crop('%s/%s_blink' % (d, n), b['blink'], blink(c))
        sx, sy = p['shoulder']
        crop('%s/%s_left_arm' % (d, n), b['left_arm'], arm(c, (sx, sy), p['hand_down']))
        crop('%s/%s_right_arm' % (d, n), b['right_arm'], arm(c, (-sx, sy), (-p['hand_down'][0], p['hand_down'][1])))
        crop('%s/%s_leftholdingarm' % (d, n), b['leftholdingarm'], arm(c, (sx, sy), p['hold_stand']))
        crop('%s/%s_leftholdingarm_sit' % (d, n), b['leftholdingarm_sit'], arm(c, (sx, sy), p['hold_sit']))
        crop('%s/%s_leftarmhand' % (d, n), b['hand'], hand(c, 'left'))
        crop('%s/%s_righthand' % (d, n), b['hand'], hand(c, 'right'))
        crop('%s/%s_itempicker' % (d, n), b['hand'], hand(c, 'left'))
        crop('%s/%s_leftarmholdinghand' % (d, n), b['hand'], hand(c, 'fingers'))
