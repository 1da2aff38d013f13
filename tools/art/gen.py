"""Writes every sprite under content/sprites and the previews under tools/art/preview."""
import os, sys, shutil
sys.path.insert(0, os.path.dirname(__file__))
from common import *
import chars, rig

PREV = os.path.join(os.path.dirname(__file__), 'preview')


def write_preview(name, w, h, body, bg='#ffffff'):
    os.makedirs(PREV, exist_ok=True)
    doc = svg_doc(w, h, el('rect', x=0, y=0, width=w, height=h, fill=bg) + body)
    with open(os.path.join(PREV, name + '.svg'), 'w') as fh:
        fh.write(doc)


def char_sheet():
    body = ''
    x = 150
    for i, c in enumerate(chars.CHARS):
        outfit = chars.OUTFITS[c['name']]
        base = 520 if c['p']['cls'] == 'adult' else 560
        body += '<g transform="translate(%d %d)">%s</g>' % (x, 240, rig.compose(c, 'stand', outfit, face_i=1 + i % 5, holding=(i % 2 == 1)))
        body += '<g transform="translate(%d %d)">%s</g>' % (x, 620, rig.compose(c, 'sit', outfit, face_i=1, holding=(i % 2 == 0), blink=(i % 3 == 0)))
        x += 260
    write_preview('characters', 2200, 820, body)


def main():
    if os.path.isdir(SPRITES):
        for d in os.listdir(SPRITES):
            full = os.path.join(SPRITES, d)
            if os.path.isdir(full):
                shutil.rmtree(full)
    chars.build()
    char_sheet()
    print(len(registry), 'sprites')


if __name__ == '__main__':
    main()
