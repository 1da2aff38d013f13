#!/usr/bin/env python3
"""Writes a screenshot of every scene of the build list, taken by the game itself.

    python3 tools/gallery/gallery.py                      # into out/gallery, 1280 x 720, at 2 s
    python3 tools/gallery/gallery.py --out DIR --size 640x360 --at 3 HouseKitchen MainMenu

Each scene is started as `Plumvale --scene NAME --screenshot DIR/NAME.png --at SECONDS` with a fresh
data folder (so every room is shown as a first visit shows it) and one shared sprite cache. The game
is built first (Release). Without DISPLAY a virtual display (Xvfb) is started for the run.
"""
import argparse, os, re, shutil, subprocess, sys, tempfile, time
from concurrent.futures import ThreadPoolExecutor

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), '..', '..'))
BUILD_LIST = os.path.join(ROOT, 'content', 'scenes', 'build.yaml')


def scenes():
    """Scene names in build-list order: '- Name' entries and '- name: "Name"' entries."""
    names = []
    for line in open(BUILD_LIST):
        line = line.split('#', 1)[0].rstrip()
        m = re.match(r'\s*-\s+name:\s*"?([^"]+?)"?\s*$', line) or re.match(r'\s*-\s+"?([^":]+?)"?\s*$', line)
        if m:
            names.append(m.group(1))
    return names


def start_display():
    for n in range(120, 200):
        if os.path.exists('/tmp/.X%d-lock' % n) or os.path.exists('/tmp/.X11-unix/X%d' % n):
            continue
        xvfb = subprocess.Popen(['Xvfb', ':%d' % n, '-screen', '0', '1920x1080x24', '-nolisten', 'tcp', '-noreset'],
                                stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        for _ in range(50):
            if os.path.exists('/tmp/.X11-unix/X%d' % n):
                return ':%d' % n, xvfb
            time.sleep(0.1)
        xvfb.kill()
    raise SystemExit('could not start Xvfb')


def main():
    ap = argparse.ArgumentParser(description=__doc__.split('\n')[0])
    ap.add_argument('--out', default=os.path.join(ROOT, 'out', 'gallery'))
    ap.add_argument('--size', default='1280x720')
    ap.add_argument('--at', default='2')
    ap.add_argument('--jobs', type=int, default=4)
    ap.add_argument('scene', nargs='*', help='scenes to shoot (default: the whole build list)')
    args = ap.parse_args()

    wanted = args.scene or scenes()
    unknown = [s for s in wanted if s not in scenes()]
    if unknown:
        raise SystemExit('not in the build list: ' + ', '.join(unknown))
    subprocess.run(['dotnet', 'build', '-c', 'Release', '-v', 'q', os.path.join(ROOT, 'src', 'Plumvale')], check=True)
    dll = os.path.join(ROOT, 'src', 'Plumvale', 'bin', 'Release', 'net10.0', 'Plumvale.dll')
    os.makedirs(args.out, exist_ok=True)

    xvfb = None
    env = dict(os.environ)
    if not env.get('DISPLAY'):
        env['DISPLAY'], xvfb = start_display()
    work = tempfile.mkdtemp(prefix='plumvale-gallery-')
    env['XDG_CACHE_HOME'] = os.path.join(work, 'cache')

    def shoot(i_scene):
        i, scene = i_scene
        png = os.path.join(args.out, scene.replace(' ', '_').replace('.', '_') + '.png')
        run = subprocess.run(['dotnet', dll, '--scene', scene, '--screenshot', png, '--at', args.at,
                              '--size', args.size, '--data-dir', os.path.join(work, 'data%d' % i)],
                             env=env, capture_output=True, text=True, timeout=120)
        errors = [l for l in (run.stdout + run.stderr).splitlines() if l.startswith('[error]')]
        ok = run.returncode == 0 and os.path.exists(png)
        return scene, png, ok, errors

    failed = 0
    try:
        # The first run fills the sprite cache the others share.
        results = [shoot((0, wanted[0]))]
        with ThreadPoolExecutor(args.jobs) as pool:
            results += list(pool.map(shoot, list(enumerate(wanted))[1:]))
        for scene, png, ok, errors in results:
            print('%-22s %s' % (scene, png if ok else 'FAILED'))
            for e in errors:
                print('    ' + e)
            failed += (not ok) or bool(errors)
    finally:
        shutil.rmtree(work, ignore_errors=True)
        if xvfb:
            xvfb.kill()
    sys.exit(1 if failed else 0)


if __name__ == '__main__':
    main()
