"""The character rig: where each part sits (centre of its sprite box, +y up) and its draw order,
and a composer that assembles a character from the written part files for previews."""
from common import *
import chars

ORDER = ['body', 'right_arm', 'left_arm', 'leftholdingarm', 'pant', 'shirt', 'frog', 'righthand', 'leftarmhand',
         'face', 'eyes', 'mouth', 'itemPicker', 'item', 'leftarmholdinghand']


def parts(cls, pose):
    """part -> (box key, hand point or None) for a pose: stand or sit."""
    p = chars.ADULT if cls == 'adult' else chars.CHILD
    b = chars.RIG[cls]
    hd = p['hand_down']
    hold = p['hold_stand'] if pose == 'stand' else p['hold_sit']
    out = {
        'body': b['body_' + pose],
        'right_arm': b['right_arm'],
        'left_arm': b['left_arm'],
        'leftholdingarm': b['leftholdingarm' if pose == 'stand' else 'leftholdingarm_sit'],
        'pant': b['pant_' + pose],
        'shirt': b['shirt'],
        'frog': b['frog_' + pose],
        'righthand': shift(b['hand'], (-hd[0], hd[1])),
        'leftarmhand': shift(b['hand'], hd),
        'face': b['face'],
        'eyes': b['blink'],
        'mouth': b['mouth'],
        'itemPicker': shift(b['hand'], hold),
        'leftarmholdinghand': shift(b['hand'], hold),
    }
    return out


def shift(box, at):
    x0, y0, w, h = box
    return (x0 + at[0], y0 + at[1], w, h)


def center(box):
    x0, y0, w, h = box
    return (x0 + w / 2, y0 + h / 2)


def rig_rows(cls, pose):
    rows = []
    pr = parts(cls, pose)
    for i, k in enumerate(ORDER):
        if k == 'item':
            continue
        box = pr[k]
        cx, cy = center(box)
        rows.append((ORDER.index(k), k, round(cx, 1), round(-cy, 1), int(round(box[2])), int(round(box[3]))))
    return rows


def compose(c, pose, outfit, face_i=1, holding=False, item=None, blink=False, mouth=None):
    """SVG body (y-down, origin at the root) of a full character from the written part files."""
    cls = c['p']['cls']
    n = c['name']
    g = 'characters/' + ('adults' if cls == 'adult' else 'children')
    pr = parts(cls, pose)
    is_frog = len(outfit) == 1
    sprites = {
        'body': 'characters/%s/%s_%s' % (n, n, pose),
        'right_arm': 'characters/%s/%s_right_arm' % (n, n),
        'righthand': 'characters/%s/%s_righthand' % (n, n),
        'face': '%s/faces/%sface%d' % (g, cls, face_i),
    }
    if holding:
        sprites['leftholdingarm'] = 'characters/%s/%s_leftholdingarm%s' % (n, n, '' if pose == 'stand' else '_sit')
        sprites['itemPicker'] = 'characters/%s/%s_itempicker' % (n, n)
        sprites['leftarmholdinghand'] = 'characters/%s/%s_leftarmholdinghand' % (n, n)
    else:
        sprites['left_arm'] = 'characters/%s/%s_left_arm' % (n, n)
        sprites['leftarmhand'] = 'characters/%s/%s_leftarmhand' % (n, n)
    if blink:
        sprites['eyes'] = 'characters/%s/%s_blink' % (n, n)
    if mouth:
        sprites['mouth'] = '%s/faces/%s_mouth_%s' % (g, cls, mouth)
    if is_frog:
        fr = outfit[0]
        suf = {('stand', False): '', ('stand', True): '_hold', ('sit', False): '_sit', ('sit', True): '_sithold'}[(pose, holding)]
        sprites['frog'] = '%s/frogs/%s%s' % (g, fr, suf)
    else:
        sh, pa = outfit
        sub = 'shirts' if cls == 'adult' else 'tops'
        sprites['shirt'] = '%s/%s/%s%s' % (g, sub, sh, '_hold' if holding else '')
        sprites['pant'] = '%s/pants/%s%s' % (g, pa, '' if pose == 'stand' else '_sit')
    out = ''
    for k in ORDER:
        if k == 'item':
            if item and holding:
                cx, cy = center(pr['itemPicker'])
                out += place(item, cx, cy, scale=0.5)
            continue
        if k in sprites:
            cx, cy = center(pr[k])
            out += place(sprites[k], cx, cy, scale=c['p']['blink_s'] if k == 'eyes' else 1.0)
    return out
