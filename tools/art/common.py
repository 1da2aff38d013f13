"""Shared helpers for the sprite generator: SVG building, outlines, soft shading."""
import os
import re

from palette import *

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), '..', '..'))
SPRITES = os.path.join(ROOT, 'content', 'sprites')

O = OUTLINE             # outline plum
SW = 5                 # default outline width

_names = {}
_ids = [0]
registry = {}          # sprite path -> (w, h)


def nid(prefix='c'):
    """A fresh id while drawing. Ids are numbered again per file when it is written (see save),
    so a file's ids never depend on what was drawn before it."""
    _ids[0] += 1
    return '%s%d' % (prefix, _ids[0])


_ID = re.compile(r'\bid="([^"]+)"')


def renumber_ids(body, prefix='c'):
    """Renames every id of an SVG body to prefix1, prefix2, ... in order of appearance, with its uses."""
    names = {}
    for m in _ID.finditer(body):
        names.setdefault(m.group(1), '%s%d' % (prefix, len(names) + 1))
    if not names:
        return body

    def swap(m):
        return m.group(1) + names.get(m.group(2), m.group(2)) + m.group(3)
    body = re.sub(r'(\bid=")([^"]+)(")', swap, body)
    body = re.sub(r'(url\(#)([^)]+)(\))', swap, body)
    return re.sub(r'(href="#)([^"]+)(")', swap, body)


def f(v):
    """Compact number formatting."""
    if isinstance(v, float):
        s = ('%.1f' % v).rstrip('0').rstrip('.')
        return '0' if s == '-0' else s
    return str(v)


def el(tag, **a):
    parts = []
    for k, v in a.items():
        if v is None:
            continue
        k = k.rstrip('_').replace('_', '-')
        parts.append('%s="%s"' % (k, f(v) if isinstance(v, (int, float)) else v))
    return '<%s %s/>' % (tag, ' '.join(parts))


def hexrgb(c):
    c = c.lstrip('#')
    return [int(c[i:i + 2], 16) for i in (0, 2, 4)]


def mix(c1, c2, t):
    a, b = hexrgb(c1), hexrgb(c2)
    return '#%02x%02x%02x' % tuple(int(round(a[i] + (b[i] - a[i]) * t)) for i in range(3))


def dk(c, t=0.22):
    """One soft shade: the colour pulled toward the outline plum."""
    return mix(c, '#5a3d66', t)


def lt(c, t=0.35):
    return mix(c, WHITE, t)


def shape(tag, fill, sw=SW, shade=True, off=(-9, -9), stroke=O, extra='', **a):
    """A filled, outlined shape with one soft shade on its lower-right side.

    The shade is the shape in a darker tone with the base colour laid over it,
    shifted up-left, both clipped to the shape itself."""
    out = ''
    if shade and fill not in ('none',):
        cid = nid()
        sc = shade if isinstance(shade, str) else dk(fill)
        base = el(tag, **a)
        moved = el(tag, fill=fill, **a)
        out += '<clipPath id="%s">%s</clipPath><g clip-path="url(#%s)">%s<g transform="translate(%s %s)">%s</g>%s</g>' % (
            cid, base, cid, el(tag, fill=sc, **a), f(off[0]), f(off[1]), moved, extra)
        if sw:
            out += el(tag, fill='none', stroke=stroke, stroke_width=sw, stroke_linejoin='round', stroke_linecap='round', **a)
        return out
    if extra:
        cid = nid()
        out += '<clipPath id="%s">%s</clipPath><g clip-path="url(#%s)">%s%s</g>' % (
            cid, el(tag, **a), cid, el(tag, fill=fill, **a), extra)
        if sw:
            out += el(tag, fill='none', stroke=stroke, stroke_width=sw, stroke_linejoin='round', **a)
        return out
    return el(tag, fill=fill, stroke=stroke if sw else None, stroke_width=sw if sw else None,
              stroke_linejoin='round', stroke_linecap='round', **a)


def P(tag_d, fill, **kw):
    return shape('path', fill, d=tag_d, **kw)


def C(cx, cy, r, fill, **kw):
    return shape('circle', fill, cx=cx, cy=cy, r=r, **kw)


def E(cx, cy, rx, ry, fill, **kw):
    return shape('ellipse', fill, cx=cx, cy=cy, rx=rx, ry=ry, **kw)


def R(x, y, w, h, fill, rx=10, **kw):
    return shape('rect', fill, x=x, y=y, width=w, height=h, rx=rx, **kw)


def tube(x1, y1, x2, y2, w, fill, sw=SW, shade=True):
    """An outlined capsule (arm, leg, handle): outline stroke, fill stroke, shade line."""
    s = el('line', x1=x1, y1=y1, x2=x2, y2=y2, stroke=O, stroke_width=w + 2 * sw, stroke_linecap='round')
    s += el('line', x1=x1, y1=y1, x2=x2, y2=y2, stroke=fill, stroke_width=w, stroke_linecap='round')
    if shade:
        # a thin darker band along one side
        import math
        dx, dy = x2 - x1, y2 - y1
        n = math.hypot(dx, dy) or 1
        px, py = -dy / n * w * 0.28, dx / n * w * 0.28
        if px < 0:
            px, py = -px, -py
        s += el('line', x1=x1 + px, y1=y1 + py, x2=x2 + px, y2=y2 + py, stroke=dk(fill), stroke_width=w * 0.3,
                stroke_linecap='round', opacity='0.55')
    return s


def line(x1, y1, x2, y2, w=SW, color=O, **a):
    return el('line', x1=x1, y1=y1, x2=x2, y2=y2, stroke=color, stroke_width=w, stroke_linecap='round', **a)


def stroke_path(d, w=SW, color=O, **a):
    return el('path', d=d, fill='none', stroke=color, stroke_width=w, stroke_linecap='round', stroke_linejoin='round', **a)


def star_path(cx, cy, r1, r2, n=5, rot=-90):
    import math
    pts = []
    for i in range(n * 2):
        r = r1 if i % 2 == 0 else r2
        a = math.radians(rot + i * 180 / n)
        pts.append('%s,%s' % (f(round(cx + r * math.cos(a), 1)), f(round(cy + r * math.sin(a), 1))))
    return 'M' + ' L'.join(pts) + 'Z'


def rounded_star(cx, cy, r1, r2, n=5):
    return star_path(cx, cy, r1, r2, n)


def svg_doc(w, h, body, x0=0, y0=0):
    w, h = int(round(w)), int(round(h))
    inner = body
    if x0 or y0:
        inner = '<g transform="translate(%s %s)">%s</g>' % (f(-x0), f(-y0), body)
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">%s</svg>\n'
            % (w, h, w, h, inner))


def save(path, w, h, body, x0=0, y0=0):
    """Write content/sprites/<path>.svg. The last path segment must be unique."""
    name = path.split('/')[-1]
    if name in _names and _names[name] != path:
        raise SystemExit('duplicate sprite name %s (%s, %s)' % (name, path, _names[name]))
    _names[name] = path
    if '<text' in body or '<image' in body:
        raise SystemExit('no text or images allowed: ' + path)
    full = os.path.join(SPRITES, path + '.svg')
    os.makedirs(os.path.dirname(full), exist_ok=True)
    doc = svg_doc(w, h, renumber_ids(body), x0, y0)
    with open(full, 'w') as fh:
        fh.write(doc)
    registry[path] = (int(round(w)), int(round(h)))
    return path


def inner_of(path):
    """The drawing inside a written sprite, for composing; its ids are made unique to this use."""
    with open(os.path.join(SPRITES, path + '.svg')) as fh:
        s = fh.read()
    m = re.match(r'<svg[^>]*>(.*)</svg>\s*$', s, re.S)
    return renumber_ids(m.group(1), nid('u') + '_')


def size_of(path):
    """A sprite's size: from this run, else from its file (a sprite of a group not drawn now)."""
    if path not in registry:
        with open(os.path.join(SPRITES, path + '.svg')) as fh:
            m = re.match(r'<svg[^>]*width="(\d+)" height="(\d+)"', fh.read())
        return int(m.group(1)), int(m.group(2))
    return registry[path]


def place(path, cx, cy, scale=1.0, rot=0, flip=False):
    """Place a sprite by its centre at (cx, cy) in SVG (y-down) coordinates."""
    w, h = size_of(path)
    t = 'translate(%s %s)' % (f(cx), f(cy))
    if rot:
        t += ' rotate(%s)' % f(rot)
    if scale != 1 or flip:
        t += ' scale(%s %s)' % (f(-scale if flip else scale), f(scale))
    t += ' translate(%s %s)' % (f(-w / 2), f(-h / 2))
    return '<g transform="%s">%s</g>' % (t, inner_of(path))
