"""The house's doors and soft things: the scullery's little fridge, the balcony door into the bedroom
with its next-room button, the balcony's squashy pouf, and the tabs and strips of the character chooser."""
from common import *

H = 'house/'
WOOD = '#e9a865'
WHITE = '#fdfaf3'
ICE = '#e4f4fb'
FRIDGE = '#bfe6f5'
YELLOW = '#f5d142'
PINK = '#ff9dcb'
GLASS = '#9fd4ef'


def fridge():
    """Closed: a rounded little fridge with a freezer door on top. Open: the inside with two shelves, and the
    door swung out to the left with a rack of eggs and a bottle on it."""
    body = R(10, 10, 220, 310, FRIDGE, rx=26, sw=6)
    closed = body + line(16, 108, 224, 108, w=6)
    closed += R(184, 40, 18, 48, WHITE, rx=9, sw=4, shade=False) + R(184, 140, 18, 90, WHITE, rx=9, sw=4, shade=False)
    closed += line(40, 40, 40, 80, w=8, color='#ffffff', opacity='0.6') + line(40, 140, 40, 270, w=8, color='#ffffff', opacity='0.6')
    closed += star_dots()
    save(H + 'minifridge_closed', 240, 330, closed)

    x0 = 0
    inside = R(x0 + 10, 10, 220, 310, FRIDGE, rx=26, sw=6) + R(x0 + 26, 26, 188, 278, ICE, rx=16, sw=4, shade=False)
    inside += R(x0 + 26, 26, 188, 70, '#d2eef9', rx=14, sw=4, shade=False)
    inside += R(x0 + 22, 150, 196, 12, WHITE, rx=5, sw=4, shade=False) + R(x0 + 22, 250, 196, 12, WHITE, rx=5, sw=4, shade=False)
    inside += C(x0 + 120, 60, 14, '#fff7c2', sw=3, shade=False)
    door = P('M6,30 L76,10 L76,320 L6,300 Z', FRIDGE, sw=6) + P('M16,50 L66,38 L66,292 L16,282 Z', ICE, sw=4, shade=False)
    door += line(16, 150, 66, 146, w=5) + line(16, 240, 66, 238, w=5)
    door += ''.join(E(28 + i * 18, 136 - i * 1.5, 7, 10, WHITE, sw=3, shade=False) for i in range(3))
    door += R(36, 188, 18, 50, '#ffcf6a', rx=6, sw=3, shade=False)
    save(H + 'minifridge_inside', 240, 330, inside)
    save(H + 'minifridge_door_open', 80, 330, door)


def star_dots():
    return ''.join(C(x, y, 6, YELLOW, sw=2, shade=False) for x, y in ((70, 170), (110, 200), (80, 240)))


def balcony_door():
    """The glass door of the balcony wall, closed, and open on the bedroom behind it."""
    frame = R(6, 6, 248, 568, WOOD, rx=18, sw=6)
    closed = frame + R(26, 26, 208, 528, GLASS, rx=10, sw=5, shade=False)
    closed += line(130, 26, 130, 554, w=12, color=WHITE) + line(130, 26, 130, 554, w=4)
    closed += line(60, 70, 100, 30, w=10, color='#ffffff', opacity='0.6') + line(160, 80, 200, 40, w=10, color='#ffffff', opacity='0.6')
    closed += R(104, 280, 14, 50, YELLOW, rx=7, sw=4, shade=False) + R(142, 280, 14, 50, YELLOW, rx=7, sw=4, shade=False)
    save(H + 'balcony_door_closed', 260, 580, closed)

    room = R(26, 26, 208, 528, '#ffd6e6', rx=10, sw=5, shade=False)
    room += el('rect', x=28, y=420, width=204, height=132, fill='#e9b27a')
    room += line(28, 420, 232, 420, w=4)
    # the bedroom beyond: the end of the bed and a picture on the wall
    room += R(120, 340, 112, 90, '#ffffff', rx=12, sw=5, shade=False) + R(120, 380, 112, 50, '#8fc7f2', rx=10, sw=5, shade=False)
    room += R(60, 150, 90, 70, '#fff2a8', rx=8, sw=5, shade=False) + C(105, 185, 18, '#f5a142', sw=3, shade=False)
    leaf = P('M26,26 L70,46 L70,534 L26,554 Z', GLASS, sw=5, shade=False) + line(48, 60, 48, 520, w=4, color=WHITE)
    save(H + 'balcony_door_open', 260, 580, frame + room + leaf)

    btn = C(70, 70, 62, '#6cc35a', sw=6)
    btn += P('M44,56 L76,56 L76,34 L108,70 L76,106 L76,84 L44,84 Z', '#ffffff', sw=5, shade=False)
    save(H + 'btn_next_room', 140, 140, btn)


def pouf():
    """A round floor cushion; the scene squashes it, so it is drawn tall."""
    p = P('M20,150 Q10,60 80,30 Q100,22 120,30 Q190,60 180,150 Q180,176 100,178 Q20,176 20,150 Z', '#ff8fb8', sw=6)
    p += stroke_path('M100,34 Q92,100 100,176', w=4, color=dk('#ff8fb8', 0.25))
    p += stroke_path('M60,48 Q40,110 56,172', w=4, color=dk('#ff8fb8', 0.25)) + stroke_path('M140,48 Q160,110 144,172', w=4, color=dk('#ff8fb8', 0.25))
    p += C(100, 34, 9, YELLOW, sw=3, shade=False)
    p += line(56, 70, 70, 54, w=10, color='#ffffff', opacity='0.6')
    save(H + 'pouf', 200, 190, p)


def build():
    fridge()
    balcony_door()
    pouf()
    chooser_tabs()


SKIN = '#ffd9b8'
SKIN_D = '#8a5a3c'


def face(cx, cy, r, skin, hair, style):
    """A small round face for a chooser tab; the hair tells the characters apart."""
    out = ''
    if style == 'long':
        out += E(cx, cy + r * 0.3, r * 1.15, r * 1.2, hair, sw=4, shade=False)
    if style == 'bun':
        out += C(cx, cy - r * 1.15, r * 0.45, hair, sw=4, shade=False)
    out += C(cx, cy, r, skin, sw=4, shade=False)
    if style == 'curly':
        out += ''.join(C(cx + dx * r, cy - r * 0.75, r * 0.36, hair, sw=3, shade=False) for dx in (-0.7, -0.25, 0.25, 0.7))
    elif style in ('short', 'spiky'):
        out += P('M%s,%s Q%s,%s %s,%s Z' % (f(cx - r), f(cy - r * 0.2), f(cx), f(cy - r * 1.6), f(cx + r), f(cy - r * 0.2)), hair, sw=4, shade=False)
    else:
        out += P('M%s,%s Q%s,%s %s,%s Z' % (f(cx - r), f(cy), f(cx), f(cy - r * 1.7), f(cx + r), f(cy)), hair, sw=4, shade=False)
    out += C(cx - r * 0.35, cy + r * 0.1, r * 0.11, O, sw=0, shade=False) + C(cx + r * 0.35, cy + r * 0.1, r * 0.11, O, sw=0, shade=False)
    out += stroke_path('M%s,%s Q%s,%s %s,%s' % (f(cx - r * 0.3), f(cy + r * 0.45), f(cx), f(cy + r * 0.7), f(cx + r * 0.3), f(cy + r * 0.45)), w=3)
    return out


def chooser_tabs():
    """The round tabs of the character chooser: one for each group of faces, and one that puts every strip away."""
    def tab(name, col, faces):
        save(H + name, 120, 120, C(60, 60, 54, col, sw=6) + faces)
    tab('tab_pair_one', '#a57de0', face(40, 64, 20, SKIN_D, '#3a2a4a', 'curly') + face(80, 64, 20, SKIN, '#f5d142', 'bun'))
    tab('tab_pair_two', '#6fb7f0', face(40, 64, 20, SKIN, '#8a5a3c', 'short') + face(80, 64, 20, SKIN, '#d9663a', 'long'))
    tab('tab_kids', '#6cc35a', face(36, 70, 15, SKIN, '#8a5a3c', 'spiky') + face(60, 54, 15, SKIN_D, '#2a2030', 'short')
        + face(84, 70, 15, SKIN, '#f08a4b', 'bun'))
    save(H + 'tab_hide', 120, 120, C(60, 60, 54, '#f7883f', sw=6)
         + P('M34,46 L86,46 L60,84 Z', '#ffffff', sw=5, shade=False))
