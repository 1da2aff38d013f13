"""Writes the game's sprites under content/sprites, one group at a time or all of them.

    python3 tools/art/gen.py              # every group, then the previews under tools/art/preview
    python3 tools/art/gen.py house        # only the house's sprites (and its preview)
    python3 tools/art/gen.py --list       # the groups

Each group is one module (or a few) and owns the sprites it writes; tools/art/written/<group>.txt
lists them. Regenerating a group rewrites its own sprites, removes the ones it no longer draws and
touches no other file. Ids inside an SVG are numbered per file, so adding a sprite changes no
other sprite. Colours come from palette.py by name. A new location group adds its module (e.g.
castle.py with a build() that calls save()) to GROUPS below.
"""
import os, sys
sys.path.insert(0, os.path.dirname(__file__))
from common import *
import chars, rig, kitchen, items, ui, garden, house, bedding, haunted, adkit, castle, town, drawing

HERE = os.path.dirname(__file__)
PREV = os.path.join(HERE, 'preview')
# The sprites each group wrote last time; hand-drawn sprites in the same folders are in no list and stay.
MANIFESTS = os.path.join(HERE, 'written')

GROUPS = {
    'characters': [chars.build],
    'house': [kitchen.build, garden.build, house.build, bedding.build],
    'items': [items.build, items.props],
    'shell': [ui.build],
    'haunted': [haunted.build],
    'adkit': [adkit.build],
    'castle': [castle.build],
    'town': [town.build],
    'drawing': [drawing.build],
}


def write_preview(name, w, h, body, bg=WHITE):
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


def kitchen_scene():
    body = place('kitchen/kitchen_bg', 960, 540)
    for path, x, y in kitchen.LAYOUT:
        body += place(path, x, y)
        if path == 'kitchen/toycar_body':
            body += place('kitchen/toycar_wheel', x - 64, y + 44) + place('kitchen/toycar_wheel', x + 56, y + 44)
    # a man standing by the counter holding an apple, a girl seated on a chair
    man = chars.CHARS[0]
    body += '<g transform="translate(560 %s)">%s</g>' % (f(812 - 202), rig.compose(man, 'stand', chars.OUTFITS['man1'], face_i=1, holding=True, item='items/food/apple'))
    girl = chars.CHARS[6]
    body += '<g transform="translate(1420 %s)">%s</g>' % (f(680 - 40), rig.compose(girl, 'sit', chars.OUTFITS['girl1'], face_i=4))
    w2 = chars.CHARS[2]
    body += '<g transform="translate(1790 %s)">%s</g>' % (f(690 - 60), rig.compose(w2, 'sit', chars.OUTFITS['woman1'], face_i=2))
    body += place('items/drinks/cup_full', 1570, 552) + place('items/food/cake_slice', 1660, 560)
    body += place('ui/character_panel', 960, 965) + place('ui/btn_home', 90, 90) + place('ui/btn_menu', 1830, 90)
    body += place('ui/star_bar', 1480, 80, scale=0.8) + place('ui/giftbox_closed', 1190, 80, scale=0.5) + place('ui/star', 1330, 420, scale=0.6)
    x = 150
    for c in chars.CHARS:
        y = 972 + (0 if c['p']['cls'] == 'adult' else 18)
        body += '<g transform="translate(%d %d) scale(0.36)">%s</g>' % (x, y, rig.compose(c, 'stand', chars.OUTFITS[c['name']]))
        x += 130
    write_preview('kitchen', 1920, 1080, body)


def contact_sheet(name, paths, cell=200, cols=10):
    body = ''
    rows = (len(paths) + cols - 1) // cols
    for i, p in enumerate(sorted(paths)):
        w, h = registry[p]
        s = min(1.0, (cell - 20) / max(w, h))
        cx, cy = (i % cols) * cell + cell / 2, (i // cols) * cell + cell / 2
        body += el('rect', x=(i % cols) * cell + 4, y=(i // cols) * cell + 4, width=cell - 8, height=cell - 8, rx=12, fill='#f3eefa')
        body += place(p, cx, cy, scale=s)
    write_preview(name, cols * cell, rows * cell, body)


def build_group(group):
    """Draws one group's sprites and returns the paths it wrote."""
    before = set(registry)
    for build in GROUPS[group]:
        build()
    return sorted(set(registry) - before)


def previews(groups):
    if not chars.RIG:
        chars.measure()
    if 'characters' in groups:
        char_sheet()
    if 'house' in groups:
        kitchen_scene()
    if len(groups) == len(GROUPS):
        contact_sheet('props', [k for k in registry if not k.startswith('characters') and k != 'kitchen/kitchen_bg' and k != 'garden/garden_bg' and k != 'ui/character_panel'])
        contact_sheet('garments', [k for k in registry if k.startswith('characters/') and '/faces/' not in k and k.count('/') == 3])
        contact_sheet('faces', [k for k in registry if '/faces/' in k or k.endswith('_blink') or k.endswith('_sleep')], cell=260)


def drop_stale_sprites(group, written):
    """Removes the sprites this group wrote last time and not now, then records this run's."""
    manifest = os.path.join(MANIFESTS, group + '.txt')
    if os.path.exists(manifest):
        with open(manifest) as fh:
            for path in fh.read().split():
                if path not in written and os.path.exists(os.path.join(SPRITES, path + '.svg')):
                    os.remove(os.path.join(SPRITES, path + '.svg'))
    os.makedirs(MANIFESTS, exist_ok=True)
    with open(manifest, 'w') as fh:
        fh.write(''.join(p + '\n' for p in written))


def other_groups_sprites(groups):
    """Sprite name -> path of every group not drawn now, from their lists (names are unique across groups)."""
    names = {}
    for group in GROUPS:
        manifest = os.path.join(MANIFESTS, group + '.txt')
        if group in groups or not os.path.exists(manifest):
            continue
        with open(manifest) as fh:
            for path in fh.read().split():
                names[path.split('/')[-1]] = path
    return names


def main(argv):
    if '--list' in argv:
        print(' '.join(GROUPS))
        return
    groups = argv or list(GROUPS)
    unknown = [g for g in groups if g not in GROUPS]
    if unknown:
        raise SystemExit('unknown group %s (groups: %s)' % (', '.join(unknown), ' '.join(GROUPS)))
    others = other_groups_sprites(groups)
    for group in groups:
        written = build_group(group)
        for path in written:
            clash = others.get(path.split('/')[-1])
            if clash and clash != path:
                print('warning: sprite name %s (%s) is also %s of another group; names must be unique' % (
                    path.split('/')[-1], path, clash))
        drop_stale_sprites(group, written)
        print(group, len(written), 'sprites')
    previews(groups)
    write_docs(groups)


def write_docs(groups):
    if 'characters' in groups:
        write_rig_doc()
    if 'house' in groups:
        write_kitchen_doc()


def write_rig_doc():
    L = ['# Character rig', '',
         'Coordinates are canvas units of the 1920 x 1080 screen at character scale 1, origin at the character root',
         '(the hip centre), **+y up**. A position is the centre of the part sprite (its native size is the file\'s',
         'width/height). Lower draw order is drawn first. All characters of one size class share these numbers,',
         'so any garment of the class fits any body of the class. Order 13 (not listed) is the held item, a child of `itemPicker`.', '',
         'Sprite names (`N` = character name: man1, man2, woman1, woman2, boy1, boy2, girl1, girl2):', '',
         '| part | sprite |', '|---|---|',
         '| body (standing / sitting / sleeping) | `N_stand`, `N_sit`, `N_sleep` |',
         '| right_arm, left_arm, leftholdingarm | `N_right_arm`, `N_left_arm`, `N_leftholdingarm` (standing), `N_leftholdingarm_sit` (seated) |',
         '| righthand (also `babyhand` for children), leftarmhand | `N_righthand`, `N_leftarmhand` |',
         '| itemPicker (the hand that holds items), leftarmholdinghand (fingers drawn over the held item) | `N_itempicker`, `N_leftarmholdinghand` |',
         '| eyes (blink overlay, closed lids) | `N_blink` |',
         '| face | `adultface1`..`adultface6`, `childface1`..`childface5` |',
         '| mouth (`StandLips`) | `adult_mouth_rest` (empty: the face\'s own mouth shows), `adult_mouth_chew`, `adult_mouth_drink`; `child_mouth_*` likewise |',
         '', 'Garment names: the base name is the standing look; suffixes `_hold` (holding), `_sit` (seated), `_sithold`',
         '(frocks: seated and holding), `_fold` (folded, lying as an item). Shirts and tops look the same seated, so their',
         '`_sit` is the standing look (it exists for the standing-to-sitting lookup). Trousers have no holding look.', '']
    for cls, title in (('adult', 'Adults (about 420 tall standing)'), ('child', 'Children (about 300 tall standing)')):
        p = chars.ADULT if cls == 'adult' else chars.CHILD
        L += ['## ' + title, '']
        for pose in ('stand', 'sit'):
            L += ['### ' + ('Standing' if pose == 'stand' else 'Sitting'), '', '| order | part | x | y | w | h |', '|---|---|---|---|---|---|']
            for o, k, x, y, w, h in rig.rig_rows(cls, pose):
                if pose == 'stand' and k == 'leftholdingarm':
                    pass
                L.append('| %d | %s | %s | %s | %d | %d |' % (o, k, f(x), f(y), w, h))
            L.append('')
        bx = chars.RIG[cls]['body_stand']
        L += ['### Sleeping', '',
              'The sleeping body `N_sleep` is the standing body lying with its head to the left (eyes closed, calm mouth).',
              'Its centre sits at (%s, %s). Every other part keeps its standing position rotated by +90 degrees' % (
                  f(round(-(bx[1] + bx[3] / 2), 1)), f(round(bx[0] + bx[2] / 2, 1))),
              'about the root, i.e. (x, y) becomes (-y, x), and the part itself is rotated +90 degrees',
              '(counter-clockwise). Hide the face and blink overlay while sleeping (the body has closed eyes).', '',
              'Notes:', '',
              '- Garment parts go in the garment slot of their kind: shirt/top -> `shirt`, trousers/shorts -> `pant`, frock -> `frog`.',
              '- `itemPicker` positions are the hand points of the character code: standing (%s, %s), seated (%s, %s).' % (
                  f(p['hold_stand'][0]), f(-p['hold_stand'][1]), f(p['hold_sit'][0]), f(-p['hold_sit'][1])),
              '  `leftholdingarm` (standing) or `N_leftholdingarm_sit` (seated) ends at that hand; show it instead of',
              '  `left_arm` + `leftarmhand` while holding. The held item is a child of `itemPicker` at (0, 0).',
              '- The blink overlay is drawn %s times larger than the eyes: at its local scale %s (the value the expression' % (
                  f(round(1 / p['blink_s'], 2)), f(p['blink_s'])),
              '  code sets for open-eyed faces) it covers the eyes exactly. Faces with closed eyes (adult 2, 3; child 4, 5)',
              '  hide it (scale 0).',
              '- Face order: adult 1 happy, 2 laughing, 3 calm/sleepy, 4 surprised, 5 sad, 6 cross-silly (tongue out);',
              '  child 1 happy, 2 surprised, 3 sad, 4 laughing, 5 sleepy.',
              '- Wearables (items/wear) on the face: glasses centred at (0, %s), masks at (0, %s), hats with their bottom edge at y = %s.' % (
                  f(-(p['hc'] + p['eye_dy'])), f(-(p['hc'] + p['eye_dy'] + 2)), f(-(p['hc'] - p['hr'] * 0.55))),
              '- Seated, the seat surface is at about y = %s (just under the thighs).' % f(-(p['knee_y'] * 0.3 + 6)), '']
    with open(os.path.join(SPRITES, 'characters', 'RIG.md'), 'w') as fh:
        fh.write('\n'.join(L))


def write_kitchen_doc():
    K = ['# Kitchen layout', '', 'Suggested centres of the kitchen sprites on the 1920 x 1080 screen (pixels, origin top-left, y down),',
         'as composed in the preview. `kitchen_bg` fills the screen.', '', '| sprite | x | y |', '|---|---|---|']
    for path, x, y in kitchen.LAYOUT:
        K.append('| %s | %d | %d |' % (path.split('/')[-1], x, y))
    K += ['', 'States and companions:', '',
          '- `cupboard_left_closed` / `cupboard_left_open` (and right): the open sprite shows both leaves swung out; centre it on the closed one. The carcass with plates is in the background.',
          '- `fridge_closed` (260 wide) and `fridge_open` (380 wide): align their right edges; the open door hangs on the left. `fridge_shelf` is a loose shelf plank for the fridge shelves.',
          '- Sink: `sink` on the worktop, `tap_off` / `tap_on` (lever turned), `tap_water` (the stream), `sink_water` and `sink_bubbles` (faded in together).',
          '- Milk machine: `milk_machine`, `milk_button`, `milk_stream` (under the spout), `milk_splash`, `milkglass_empty` / `milkglass_full`.',
          '- `breadbox_closed` / `breadbox_open`, `bread_slice` (the slice template).',
          '- Carpets share one list: `carpet_round1..3`, `carpet_long1..3`; flower pots: `pot1_tulips|cactus|sunflower`, `pot2_daisies|fern|roses`; pictures: `picture_house`, `picture_cat`, `picture_boat`.',
          '- `toycar_body` with two `toycar_wheel` at (-64, +44) and (+56, +44) from its centre; `rocking_horse`; `toy_top`.',
          '- `kitchen_table`, `kitchen_chair1`, `kitchen_chair2` (the seat cushion spans y 160..192 of the 300 tall chair sprite).', '']
    with open(os.path.join(SPRITES, 'kitchen', 'LAYOUT.md'), 'w') as fh:
        fh.write('\n'.join(K))


if __name__ == '__main__':
    main(sys.argv[1:])
