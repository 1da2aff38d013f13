#!/usr/bin/env python3
"""Renders every sound clip of the game into content/sounds/ (22050 Hz, mono, 16-bit WAV).

One recipe a clip: oscillators, envelopes, noise, filters, pitch sweeps, resonators and chords from
dsp.py (python3 standard library only). Spoken numbers, letters and the welcome line come from
espeak-ng when it is installed; without it those clips are kept as committed (or, when missing,
replaced by distinct tones). Rendering is deterministic: each clip seeds its own random generator
with its name, so re-rendering gives the same bytes.

    python3 tools/sounds/render.py                 # everything
    python3 tools/sounds/render.py objects/ bird   # clips whose name contains any of the words
    python3 tools/sounds/render.py --list
"""
import math
import os
import random
import shutil
import subprocess
import sys
import tempfile

sys.dont_write_bytecode = True  # no __pycache__ beside the script
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from dsp import (SR, TAU, add, bandpass, bell, biquad, click, clip_soft, comb_reverb, concat, curve,  # noqa: E402
                 echo, env_adsr, env_ar, env_exp, fm, formants, gain, highpass1, impulses, jitter,
                 loop_crossfade, loop_fold, lowpass1, marimba, midi, mix, modes, mul, n_of, noise,
                 normalize, note, osc, pad, piano, pluck, read_wav, silence, to_pcm, tone, trim,
                 vibrato, write_wav)

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
OUT = os.path.join(ROOT, "content", "sounds")

RECIPES = {}  # name -> (function, options)


def clip(name, loop=False, voice=False):
    def reg(fn):
        assert name not in RECIPES, name
        RECIPES[name] = (fn, {"loop": loop, "voice": voice})
        return fn
    return reg


def family(fam, count):
    """Registers fn(rng, i) for positions 0..count-1 as <fam>/<fam>_NN."""
    def reg(fn):
        for i in range(count):
            clip(f"{fam}/{fam}_{i:02d}")(lambda rng, i=i: fn(rng, i))
        return fn
    return reg


# ================================================================ shared pieces

def creak(rng, d, rate, body=(650, 1400, 2300), q_tau=0.012, amp=1.0):
    """Stick-slip creak: a jittered pulse train (rate: curve of pulses a second) ringing wood modes."""
    n = n_of(d)
    r = rate if isinstance(rate, list) else [rate] * n
    ex = [0.0] * n
    ph = 0.0
    for i in range(n):
        ph += r[i] * (1 + rng.uniform(-0.25, 0.25)) / SR
        if ph >= 1.0:
            ph -= 1.0
            ex[i] = rng.uniform(0.6, 1.0)
    params = [(f, q_tau * (1.0 - 0.15 * k), 1.0 / (k + 1)) for k, f in enumerate(body)]
    out = modes(ex, params)
    return gain(mul(out, env_ar(d, 0.03, 0.06)), amp)


def thud(rng, d=0.35, f=90, amp=1.0):
    sweep = curve([(0, f * 1.8), (0.05, f), (d, f * 0.8)], d, log=True)
    body = mul(osc(sweep, d), env_exp(d, 0.09, 0.002))
    knock = click(rng, 0.06, ((f * 2.3, 0.03, 0.6), (f * 4.1, 0.02, 0.4), (f * 7.7, 0.01, 0.2)), 0.003)
    hit = mul(lowpass1(noise(0.05, rng), 700), env_exp(0.05, 0.01))
    return gain(mix([(0, body), (0, knock, 0.5), (0, hit, 0.4)]), amp)


def bubble(f0, d=0.05, rise=1.6, tau=0.015, amp=1.0):
    """A single bubble or drip: a sine whose pitch rises as it decays."""
    fr = curve([(0, f0), (d, f0 * rise)], d, log=True)
    return gain(mul(osc(fr, d), env_exp(d, tau, 0.001)), amp)


def voice(rng, d, pitch, params, breath=0.08, rough=0.0, env=None, shape="saw"):
    """Source-filter voice: a glottal buzz at pitch (curve) plus breath, through formants params."""
    n = n_of(d)
    p = pitch if isinstance(pitch, list) else [pitch] * n
    src = lowpass1(osc(p, d, shape), 3000)
    if rough:
        am = osc(lambda t: 55 + 10 * math.sin(t * 7), d)
        src = [s * (1 - rough + rough * a) for s, a in zip(src, am)]
    src = add(src, gain(highpass1(noise(d, rng), 800), breath))
    out = formants(src, params)
    if env is not None:
        out = mul(out, env)
    return out


VOWELS = {  # adult formants (F1, F2, F3)
    "a": (800, 1200, 2600), "o": (500, 850, 2500), "u": (330, 850, 2300),
    "e": (530, 1850, 2500), "i": (300, 2300, 3000), "ah": (700, 1100, 2500),
}


def vowel(v, scale=1.0, q=(6, 9, 12), g=(1.0, 0.6, 0.3)):
    return [(f * scale, q[k], g[k]) for k, f in enumerate(VOWELS[v])]


def moving_vowel(v1, v2, d, scale=1.0, q=(6, 9, 12), g=(1.0, 0.6, 0.3)):
    a, b = VOWELS[v1], VOWELS[v2]
    return [(curve([(0, a[k] * scale), (d, b[k] * scale)], d), q[k], g[k]) for k in range(3)]


def syllables(rng, times, fn):
    return mix([(t, fn(rng, k)) for k, t in enumerate(times)])


def coin_ting(rng, f=2100, tau=0.35, amp=1.0):
    part = ((1, 1.0, 1.0), (2.71, 0.55, 0.7), (5.18, 0.35, 0.45), (8.13, 0.2, 0.25))
    return gain(mix([(0, bell(f * rng.uniform(0.98, 1.02), 0.9, part, tau=tau)),
                     (0, click(rng, 0.01, ((6000, 0.002, 0.5),)), 0.4)]), amp)


# ================================================================ object sounds

@clip("objects/TelePhone")
def telephone(rng):
    # an old bell telephone: a hammer striking two bells twenty times a second, twice
    d = 1.5
    strikes = []
    amps = []
    for start, length in ((0.0, 0.6), (0.85, 0.6)):
        t = start
        k = 0
        while t < start + length:
            strikes.append(t)
            amps.append(0.8 + 0.2 * (k % 2))
            t += 1 / 40
            k += 1
    ex = lowpass1(impulses(strikes, d, amps), 6000)
    b1 = modes(ex, [(1180, 0.25, 1.0), (3240, 0.12, 0.5), (6360, 0.05, 0.3)])
    b2 = modes(ex, [(1310, 0.22, 0.9), (3600, 0.10, 0.45)])
    return add(b1, b2)


@clip("objects/Lamp")
def lamp(rng):
    # a chunky rocker switch: clack down, snap up, a faint warm hum as the lamp comes on
    c1 = click(rng, 0.08, ((2100, 0.012, 1.0), (3500, 0.008, 0.6), (5200, 0.004, 0.3), (320, 0.02, 0.8)), 0.002)
    c2 = click(rng, 0.08, ((2600, 0.010, 0.8), (4300, 0.006, 0.5), (410, 0.015, 0.6)), 0.0015)
    hum = mul(add(osc(100, 0.3), gain(osc(200, 0.3), 0.4)), env_ar(0.3, 0.05, 0.2))
    return mix([(0, c1), (0.045, c2, 0.8), (0.06, hum, 0.04)])


@clip("objects/printer")
def printer(rng):
    # an inkjet: the head whirs left and right, the paper feeds with a rasp at the end
    d = 1.5
    sweep = curve([(0, 300), (0.35, 420), (0.7, 300), (1.05, 420), (1.2, 300)], d)
    motor = mul(add(osc(sweep, d, "saw"), gain(osc([f * 2 for f in sweep], d, "square"), 0.3)),
                curve([(0, 0), (0.03, 1), (1.15, 1), (1.2, 0.3), (d, 0)], d))
    motor = biquad(motor, "bp", 900, 0.8)
    buzz = mul(noise(d, rng), [1.0 if (math.sin(TAU * 118 * i / SR) > 0.6) else 0.0 for i in range(n_of(d))])
    buzz = mul(bandpass(buzz, 1500, 5000), curve([(0, 0), (0.05, 0.5), (1.1, 0.5), (1.15, 0)], d))
    feed = mul(bandpass(noise(0.3, rng), 400, 2500), env_ar(0.3, 0.03, 0.1))
    return mix([(0, motor, 0.8), (0, buzz, 0.5), (1.18, feed, 0.9)])


@clip("objects/crow")
def crow(rng):
    # "caw, caw": a harsh nasal voice falling in pitch, with a rough flutter
    def caw(rng, k):
        d = 0.3 if k == 0 else 0.34
        p = jitter(curve([(0, 520), (0.06, 600), (d, 430)], d, log=True), rng, 0.04, d, 40)
        e = curve([(0, 0), (0.015, 1), (d * 0.6, 0.8), (d, 0)], d)
        v = voice(rng, d, p, [(1150, 5, 1.0), (1750, 6, 0.8), (2700, 7, 0.5)], breath=0.15, rough=0.55, env=e)
        return clip_soft(normalize(v), 1.8)
    return comb_reverb(syllables(rng, [0.0, 0.45], caw), 0.12, 0.8, 0.3)


@clip("objects/CoffeePour")
def coffee_pour(rng):
    # liquid pouring into a cup: a splashy stream whose pitch rises as the cup fills, with bubbles
    d = 1.5
    stream = biquad(noise(d, rng), "bp", curve([(0, 500), (d, 1300)], d, log=True), 2.5)
    stream = mul(stream, jitter(curve([(0, 0), (0.08, 1), (1.3, 1), (d, 0)], d), rng, 0.3, d, 12))
    items = [(0, stream, 0.8)]
    t = 0.05
    while t < 1.35:
        f0 = rng.uniform(500, 900) * (1 + t * 0.8)
        items.append((t, bubble(f0, rng.uniform(0.025, 0.05), rng.uniform(1.3, 1.8), 0.012), rng.uniform(0.2, 0.5)))
        t += rng.uniform(0.015, 0.05)
    return mix(items, d)


@clip("objects/fan")
def fan(rng):
    # an electric fan: motor hum and air chopped by the blades
    d = 1.5
    hum = add(osc(100, d), gain(osc(200, d), 0.5), gain(osc(300, d), 0.2))
    air = lowpass1(lowpass1(noise(d, rng), 1200), 1500)
    blades = [0.6 + 0.4 * math.sin(TAU * 13.0 * i / SR) ** 2 for i in range(n_of(d))]
    air = mul(air, blades)
    e = curve([(0, 0), (0.25, 1), (1.2, 1), (d, 0)], d)
    return mul(mix([(0, hum, 0.15), (0, air, 1.6)]), e)


@clip("objects/mouse")
def mouse(rng):
    # three tiny squeaks
    def squeak(rng, k):
        d = [0.09, 0.07, 0.12][k]
        p = vibrato(curve([(0, 3000), (d * 0.4, 4100 - k * 200), (d, 3400)], d), 35, 0.03, d)
        s = add(osc(p, d), gain(osc([f * 2 for f in p], d), 0.15))
        return mul(s, env_ar(d, 0.01, 0.03))
    return syllables(rng, [0.0, 0.16, 0.29], squeak)


@clip("objects/watersplash")
def watersplash(rng):
    # a splash: a wet burst, then droplets falling back
    d = 1.0
    burst = biquad(noise(0.45, rng), "lp", curve([(0, 7000), (0.4, 900)], 0.45, log=True), 0.9)
    burst = mul(burst, env_exp(0.45, 0.09, 0.004))
    body = mul(biquad(noise(0.3, rng), "bp", 380, 1.5), env_exp(0.3, 0.06, 0.003))
    items = [(0, burst), (0, body, 0.7)]
    for _ in range(10):
        items.append((rng.uniform(0.12, 0.8), bubble(rng.uniform(900, 2200), 0.04, 1.7, 0.012), rng.uniform(0.15, 0.4)))
    return mix(items, d)


@clip("objects/flush")
def flush(rng):
    # a toilet flush: the lever, the rushing roar swirling away, a gurgle at the end
    d = 1.8
    lever = click(rng, 0.1, ((420, 0.03, 1.0), (950, 0.02, 0.6), (2100, 0.008, 0.3)), 0.003)
    roar = bandpass(noise(d, rng), 180, 2500)
    swirl = [0.75 + 0.25 * math.sin(TAU * (5 + 2 * i / SR) * i / SR) for i in range(n_of(d))]
    e = curve([(0, 0), (0.1, 0.3), (0.35, 1.0), (1.0, 0.8), (1.6, 0.15), (d, 0)], d)
    roar = mul(biquad(roar, "lp", curve([(0, 1800), (0.4, 3000), (d, 700)], d, log=True), 0.7), swirl, e)
    items = [(0, lever, 0.6), (0.05, roar)]
    t = 1.0
    while t < 1.65:
        items.append((t, bubble(rng.uniform(180, 420), rng.uniform(0.05, 0.09), 2.0, 0.03), rng.uniform(0.3, 0.6)))
        t += rng.uniform(0.04, 0.09)
    return mix(items, d)


@clip("objects/Cabin")
def cabin(rng):
    # a wardrobe door: a short wooden creak, then the door knocks against the frame
    cr = creak(rng, 0.38, curve([(0, 45), (0.2, 70), (0.38, 55)], 0.38), (620, 1350, 2250), 0.01)
    knock = click(rng, 0.25, ((180, 0.05, 1.0), (430, 0.04, 0.7), (980, 0.02, 0.4), (2100, 0.008, 0.2)), 0.003)
    return mix([(0, cr, 0.7), (0.42, knock, 1.0), (0.5, knock, 0.25)])


@clip("objects/Ball1")
def ball1(rng):
    # a rubber ball bouncing: low "boonk"s, closer and softer each time
    items = []
    t, a, gap = 0.0, 1.0, 0.36
    while t < 1.25 and a > 0.05:
        d = 0.16
        p = curve([(0, 320), (0.03, 190), (d, 160)], d, log=True)
        b = add(mul(osc(p, d), env_exp(d, 0.05, 0.001)),
                click(rng, 0.03, ((900, 0.006, 0.5), (1800, 0.003, 0.3)), 0.001))
        items.append((t, b, a))
        t += gap
        gap *= 0.72
        a *= 0.72
    return mix(items, 1.3)


@clip("objects/Ball2")
def ball2(rng):
    # a ping-pong ball: bright hollow "tok"s speeding up to a rattle
    items = []
    t, a, gap = 0.0, 1.0, 0.28
    while t < 1.15 and a > 0.04:
        tok = click(rng, 0.05, ((2450, 0.012, 1.0), (3950, 0.008, 0.6), (950, 0.01, 0.4), (5900, 0.004, 0.3)), 0.0008)
        items.append((t, tok, a))
        t += gap
        gap *= 0.8
        a *= 0.86
    return mix(items, 1.2)


@clip("objects/Curtain")
def curtain(rng):
    # curtains drawn: a cloth swish and the rings rattling along the rail
    d = 0.8
    swish = biquad(noise(d, rng), "bp", curve([(0, 700), (0.35, 3000), (d, 1400)], d, log=True), 1.2)
    swish = mul(swish, curve([(0, 0), (0.12, 0.7), (0.35, 1.0), (d, 0)], d))
    items = [(0, swish, 0.9)]
    for k in range(8):
        ring = click(rng, 0.06, ((3700 + rng.uniform(-200, 200), 0.03, 1.0), (5600, 0.02, 0.5)), 0.001)
        items.append((0.03 + k * 0.055 + rng.uniform(0, 0.02), ring, 0.35))
    return mix(items, d)


@clip("objects/Eat")
def eat(rng):
    # munch, munch, munch: crunchy bites with a jaw thump under each
    items = []
    for b in range(3):
        t0 = b * 0.27
        items.append((t0, thud(rng, 0.12, 120), 0.4))
        for _ in range(16):
            cr = click(rng, 0.02, ((rng.uniform(1500, 4200), 0.004, 1.0), (rng.uniform(800, 1400), 0.006, 0.5)), 0.001)
            items.append((t0 + rng.uniform(0, 0.09), cr, rng.uniform(0.3, 1.0)))
    return mix(items, 0.9)


@clip("objects/Drink")
def drink(rng):
    # gulp, gulp, gulp: a dropping throat sound and a little bloop each time
    items = []
    for g in range(3):
        t0 = g * 0.34
        d = 0.12
        p = curve([(0, 480 - g * 20), (d, 150)], d, log=True)
        gl = mul(formants(add(osc(p, d, "saw"), gain(noise(d, rng), 0.1)), [(p, 3, 1.0), (900, 4, 0.3)]), env_exp(d, 0.04, 0.004))
        items.append((t0, gl, 1.0))
        items.append((t0 + 0.05, bubble(320, 0.07, 2.2, 0.025), 0.5))
        items.append((t0, mul(lowpass1(noise(0.1, rng), 600), env_exp(0.1, 0.03)), 0.25))
    return mix(items, 1.1)


@clip("objects/Door")
def door(rng):
    # a big old door: a long high creak, then it shuts with a heavy thud
    cr = creak(rng, 0.85, curve([(0, 25), (0.3, 90), (0.6, 60), (0.85, 35)], 0.85),
               (900, 1950, 3100), 0.008)
    return mix([(0, cr, 0.9), (0.92, thud(rng, 0.45, 75), 1.0), (0.92, click(rng, 0.05, ((1200, 0.01, 1.0),)), 0.3)])


@clip("objects/ant")
def ant(rng):
    # tiny feet scurrying, then a small cheerful chirp
    items = []
    t = 0.0
    while t < 0.65:
        tick = click(rng, 0.01, ((rng.uniform(4200, 5200), 0.002, 1.0), (7200, 0.001, 0.5)), 0.0004)
        items.append((t, tick, rng.uniform(0.3, 0.8)))
        t += rng.uniform(0.018, 0.045)
    d = 0.08
    chirp = mul(osc(curve([(0, 2400), (d, 3600)], d, log=True), d), env_ar(d, 0.01, 0.04))
    items.append((0.72, chirp, 0.5))
    return mix(items, 0.85)


@clip("objects/Umberallah")
def umbrella(rng):
    # an umbrella opening: the latch, a rising swoosh, the cloth snapping taut
    latch = click(rng, 0.04, ((2800, 0.006, 1.0), (4600, 0.004, 0.5)), 0.001)
    d = 0.22
    sw = mul(biquad(noise(d, rng), "bp", curve([(0, 500), (d, 3200)], d, log=True), 1.5), curve([(0, 0), (d * 0.8, 1), (d, 0.6)], d))
    pop = add(mul(lowpass1(noise(0.15, rng), 700), env_exp(0.15, 0.03, 0.001)), thud(rng, 0.2, 120, 0.7))
    return mix([(0, latch, 0.5), (0.03, sw, 0.8), (0.25, pop, 1.0)], 0.6)


@clip("objects/bulb_broken")
def bulb_broken(rng):
    # a light bulb bursting: a pop, a crack, and glass tinkling down
    items = [(0, thud(rng, 0.2, 200), 0.6),
             (0.005, mul(highpass1(noise(0.03, rng), 2000), env_exp(0.03, 0.008, 0.0005)), 1.0)]
    for k in range(34):
        t = 0.01 + (k / 34) ** 1.6 * 0.8 + rng.uniform(0, 0.03)
        f = rng.uniform(2800, 8500)
        sh = click(rng, 0.25, ((f, rng.uniform(0.04, 0.15), 1.0), (f * rng.uniform(1.3, 1.9), 0.05, 0.5)), 0.0005)
        items.append((t, sh, rng.uniform(0.15, 0.5) * (1 - k / 50)))
    return mix(items, 1.05)


@clip("objects/VacumeCleaner")
def vacuum(rng):
    # a vacuum cleaner: the motor spins up, roars and sucks air, then winds down (2 s: the scene stops it then)
    d = 2.0
    f = curve([(0, 40), (0.6, 170), (1.65, 178), (d, 70)], d)
    f = jitter(f, rng, 0.01, d, 5)
    motor = biquad(osc(f, d, "saw"), "lp", 1800, 0.8)
    whine = add(osc([v * 8 for v in f], d), gain(osc([v * 12 for v in f], d), 0.5))
    air = biquad(noise(d, rng), "bp", curve([(0, 600), (0.6, 2400), (1.65, 2500), (d, 900)], d, log=True), 1.6)
    e = curve([(0, 0), (0.3, 0.8), (0.6, 1), (1.65, 1), (d, 0)], d)
    return mul(mix([(0, motor, 0.5), (0, whine, 0.18), (0, air, 1.0)]), e)


@clip("objects/Token")
def token(rng):
    # a coin: dropped, it rings, bounces and spins to rest
    items = [(0, coin_ting(rng, 2150, 0.4))]
    t, gap, a = 0.18, 0.12, 0.6
    for _ in range(8):
        items.append((t, coin_ting(rng, 2150, 0.12), a))
        t += gap
        gap *= 0.75
        a *= 0.8
    return mix(items, 1.0)


@clip("objects/SelectItem")
def select_item(rng):
    # a cheerful two-note "bloop-bling" of a picked item
    a = marimba(note("C6"), 0.3, 0.5)
    b = add(marimba(note("G6"), 0.35, 0.5), gain(bell(note("G7"), 0.3, tau=0.2), 0.2))
    return mix([(0, a), (0.08, b, 0.9)], 0.45)


@clip("objects/paintingSound")
def painting(rng):
    # a brush stroking paint on: scratchy swishes back and forth
    d = 1.2
    grain = [rng.uniform(0.3, 1.0) for _ in range(n_of(d) // 300 + 1)]
    gr = [grain[i // 300] for i in range(n_of(d))]
    s = biquad(noise(d, rng), "bp", curve([(0, 2500), (0.55, 4200), (0.6, 2500), (1.15, 4000)], d), 1.4)
    e = curve([(0, 0), (0.15, 1), (0.5, 0.8), (0.58, 0.1), (0.72, 1), (1.1, 0.7), (d, 0)], d)
    return mul(s, lowpass1(gr, 60), e)


@clip("objects/TissueOut")
def tissue(rng):
    # a tissue pulled from its box: a papery rustle and crinkle
    d = 0.5
    rust = mul(bandpass(noise(d, rng), 2500, 7000), curve([(0, 0), (0.3, 1), (0.42, 0.6), (d, 0)], d))
    ex = [rng.uniform(-1, 1) if rng.random() < 0.015 else 0.0 for _ in range(n_of(d))]
    crinkle = mul(highpass1(modes(ex, [(3200, 0.004, 1), (5100, 0.003, 0.7)]), 1500), curve([(0, 0.2), (0.35, 1), (d, 0)], d))
    return mix([(0, rust, 0.6), (0, crinkle, 1.0)])


@clip("objects/TvClicked")
def tv(rng):
    # an old television: the power switch clunks, the tube thumps on, static hisses up
    sw = click(rng, 0.08, ((700, 0.02, 1.0), (1900, 0.01, 0.6), (3300, 0.005, 0.3)), 0.002)
    d = 0.5
    thump = mul(add(osc(60, d, "square"), osc(120, d)), env_exp(d, 0.1, 0.005))
    thump = lowpass1(thump, 400)
    st = mul(highpass1(noise(0.55, rng), 1200), curve([(0, 0), (0.1, 1), (0.4, 0.8), (0.55, 0)], 0.55))
    return mix([(0, sw, 0.8), (0.05, thump, 0.7), (0.12, st, 0.45)], 0.75)


@clip("objects/Horse")
def horse(rng):
    # a horse's neigh: a high whinny shaking as it falls, then a snort
    d = 1.0
    p = curve([(0, 600), (0.1, 1300), (0.35, 1050), (0.7, 760), (d, 420)], d, log=True)
    p = vibrato(p, 13, 0.07, d)
    e = curve([(0, 0), (0.05, 1), (0.6, 0.8), (d, 0)], d)
    neigh = voice(rng, d, p, [(curve([(0, 500), (d, 750)], d), 4, 1.0), (1400, 5, 0.7), (2700, 6, 0.4)], 0.25, 0.3, e)
    snort = mul(biquad(noise(0.25, rng), "bp", 600, 1.2), curve([(0, 0), (0.02, 1), (0.25, 0)], 0.25))
    return mix([(0, normalize(neigh)), (1.05, snort, 0.6)])


@clip("objects/trainHorn")
def train_horn(rng):
    # a train horn: a three-chime chord, two blasts
    def blast(d):
        ch = add(*[osc(curve([(0, f * 0.94), (0.06, f), (d, f)], d), d, "saw") for f in (311.1, 370.0, 466.2)])
        ch = biquad(biquad(ch, "lp", 2200, 0.7), "peak", 800, 1.0, 6)
        return mul(ch, env_ar(d, 0.04, 0.12))
    return mix([(0, blast(0.5)), (0.62, blast(0.8))])


@clip("objects/torchonoff")
def torch(rng):
    # a torch's push button: two tiny plastic clicks and the spring's ting
    c = lambda a: click(rng, 0.05, ((3300, 0.006, 1.0), (4800, 0.004, 0.6), (6900, 0.002, 0.3)), 0.0006, a)
    spring = bell(5200, 0.15, ((1, 1.0, 1.0), (1.7, 0.4, 0.6)), tau=0.04)
    return mix([(0, c(1.0)), (0.01, spring, 0.08), (0.16, c(0.8))], 0.3)


@clip("objects/Toy")
def toy(rng):
    # a squeaky rubber toy: squeezed up, released down
    def sq(rng, k):
        d = 0.24 if k == 0 else 0.2
        p = curve([(0, 1050), (d, 1550)] if k == 0 else [(0, 1450), (d, 950)], d, log=True)
        v = voice(rng, d, vibrato(p, 28, 0.02, d), [(1800, 3, 1.0), (3000, 5, 0.5)], 0.2, 0.0,
                  env_ar(d, 0.02, 0.05), "square")
        return v
    return syllables(rng, [0.0, 0.3], sq)


@clip("objects/ToyFrog")
def toy_frog(rng):
    # "rib-bit": two croaks of a low buzz pulsing fast
    def croak(rng, k):
        d = 0.1 if k == 0 else 0.16
        p = curve([(0, 190), (d, 150 if k else 210)], d)
        buzz = osc(p, d, "square", pw=0.2)
        pulses = [0.5 + 0.5 * math.sin(TAU * 45 * i / SR) for i in range(n_of(d))]
        out = formants(buzz, [(650, 4, 1.0), (1500, 6, 0.5)])
        return mul(out, pulses, env_ar(d, 0.008, 0.03))
    return syllables(rng, [0.0, 0.16], croak)


@clip("objects/WaterDropSound")
def water_drop(rng):
    # drops of water: plip ... plop
    d1 = mix([(0, bubble(800, 0.09, 2.4, 0.03)), (0, click(rng, 0.01, ((5000, 0.002, 1),)), 0.15)])
    d2 = bubble(620, 0.11, 2.1, 0.035)
    return comb_reverb(mix([(0, d1), (0.32, d2, 0.8)]), 0.2, 0.5, 0.25)


@clip("objects/BedToys")
def bed_toys(rng):
    # a baby's rattle shaken three times: beads in a hollow shell
    items = []
    for s in range(3):
        t0 = s * 0.25
        for _ in range(22):
            bead = click(rng, 0.03, ((rng.uniform(2400, 5200), 0.005, 1.0), (900, 0.01, 0.3)), 0.0005)
            items.append((t0 + rng.gauss(0.04, 0.02), bead, rng.uniform(0.2, 0.7)))
    return mix(items, 0.85)


@clip("objects/mirrorchar")
def mirror(rng):
    # a magic shimmer: a rising glissando of little bells over a soft airy swell
    notes = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7"]
    items = [(i * 0.055, bell(note(n), 0.7, tau=0.35), 0.5) for i, n in enumerate(notes)]
    d = 0.9
    air = mul(highpass1(noise(d, rng), 4000), curve([(0, 0), (0.4, 0.5), (d, 0)], d))
    items.append((0, air, 0.3))
    return comb_reverb(mix(items), 0.3, 1.0, 0.4)


@clip("objects/LiftDoor")
def lift_door(rng):
    # a lift arriving: "ding", then its doors slide open with a motor hum and stop with a soft bump
    ding = bell(note("E6"), 0.9, tau=0.7)
    d = 0.6
    hum = mul(biquad(osc(110, d, "saw"), "lp", 500), env_ar(d, 0.08, 0.1))
    roll = mul(bandpass(noise(d, rng), 300, 1500), env_ar(d, 0.08, 0.1))
    bump = thud(rng, 0.2, 140, 0.6)
    return mix([(0, ding, 1.0), (0.5, hum, 0.35), (0.5, roll, 0.4), (1.08, bump, 0.6)])


@clip("objects/CampOpening")
def camp_opening(rng):
    # a tent zipper pulled open in two strokes
    def zip_(d, r0, r1):
        n = n_of(d)
        rate = curve([(0, r0), (d, r1)], d)
        ex = [0.0] * n
        ph = 0.0
        for i in range(n):
            ph += rate[i] / SR
            if ph >= 1.0:
                ph -= 1.0
                ex[i] = rng.uniform(0.5, 1.0)
        teeth = modes(ex, [(3100, 0.003, 1.0), (5200, 0.002, 0.6), (1700, 0.004, 0.4)])
        hiss = bandpass(noise(d, rng), 2000, 6000)
        return mul(add(teeth, gain(hiss, 0.08)), env_ar(d, 0.03, 0.05))
    return mix([(0, zip_(0.45, 140, 220)), (0.55, zip_(0.4, 180, 260), 0.9)])


@clip("objects/AirPump")
def air_pump(rng):
    # a hand pump: three strokes of hissing air, each ending in the handle's clack
    items = []
    for s in range(3):
        d = 0.24
        hiss = biquad(noise(d, rng), "bp", curve([(0, 1400), (d, 2600)], d, log=True), 3)
        hiss = mul(hiss, curve([(0, 0), (0.05, 0.6), (0.2, 1), (d, 0)], d))
        items.append((s * 0.36, hiss))
        items.append((s * 0.36 + 0.24, click(rng, 0.05, ((800, 0.015, 1.0), (1900, 0.008, 0.5)), 0.002), 0.5))
    return mix(items)


@clip("objects/spark")
def spark(rng):
    # an electric spark: a crackling zap over a buzz
    d = 0.45
    n = n_of(d)
    ex = [rng.uniform(-1, 1) if rng.random() < 0.02 + 0.06 * (i / n) else 0.0 for i in range(n)]
    crackle = highpass1(ex, 2500)
    buzz = biquad(osc(jitter(120, rng, 0.3, d, 200), d, "saw"), "bp", 2500, 1.0)
    e = curve([(0, 0), (0.01, 1), (0.3, 0.7), (d, 0)], d)
    return mul(mix([(0, crackle, 1.0), (0, buzz, 0.6)]), e)


@clip("objects/EggCrack")
def egg_crack(rng):
    # an egg cracked on a bowl's rim: a sharp tap and little crunches
    c1 = click(rng, 0.05, ((1800, 0.006, 1.0), (3300, 0.004, 0.7), (700, 0.01, 0.5)), 0.0008)
    c2 = click(rng, 0.04, ((2500, 0.004, 1.0), (4200, 0.003, 0.5)), 0.0008)
    c3 = click(rng, 0.04, ((2100, 0.004, 1.0), (3800, 0.003, 0.5)), 0.0008)
    return mix([(0, c1), (0.045, c2, 0.5), (0.09, c3, 0.35)], 0.3)


@clip("objects/EggBroken")
def egg_broken(rng):
    # an egg breaking: crack, then a wet splat and a drip
    crack = click(rng, 0.05, ((1600, 0.006, 1.0), (2900, 0.004, 0.6)), 0.001)
    d = 0.25
    splat = mul(biquad(noise(d, rng), "lp", curve([(0, 3500), (d, 300)], d, log=True), 1.2), env_exp(d, 0.06, 0.003))
    splut = mul(osc(curve([(0, 220), (0.15, 80)], 0.15, log=True), 0.15), env_exp(0.15, 0.05))
    return mix([(0, crack, 0.7), (0.07, splat, 1.0), (0.07, splut, 0.5), (0.45, bubble(900, 0.06, 1.8, 0.02), 0.3)], 0.7)


@clip("objects/WallBell")
def wall_bell(rng):
    # a doorbell: "ding-dong"
    part = ((1, 1.0, 1.0), (2.0, 0.35, 0.6), (3.0, 0.15, 0.4), (4.1, 0.08, 0.25))
    return mix([(0, bell(note("E5"), 1.5, part, tau=0.9)), (0.5, bell(note("C5"), 1.1, part, tau=0.9), 0.95)])


@clip("objects/PhotoClick")
def photo_click(rng):
    # a camera: the shutter's click-clack, then the film winding on
    a = click(rng, 0.06, ((2600, 0.008, 1.0), (4300, 0.005, 0.6), (750, 0.02, 0.6)), 0.0008)
    b = click(rng, 0.06, ((3000, 0.006, 1.0), (1200, 0.012, 0.5)), 0.0008)
    d = 0.16
    wind = mul(biquad(add(osc(620, d, "square"), gain(noise(d, rng), 0.5)), "bp", 1800, 1.5), env_ar(d, 0.01, 0.03))
    return mix([(0, a), (0.055, b, 0.8), (0.17, wind, 0.35)], 0.45)


@clip("objects/CashMachineBtn")
def cash_machine(rng):
    # a cash register: a key clunks down, the drawer slides out and the bell rings "ka-ching"
    key = click(rng, 0.08, ((300, 0.03, 1.0), (820, 0.02, 0.6), (2400, 0.005, 0.3)), 0.002)
    d = 0.25
    slide = mul(bandpass(noise(d, rng), 500, 3000), env_ar(d, 0.02, 0.08))
    ching = bell(1760, 0.8, ((1, 1.0, 1.0), (2.4, 0.5, 0.6), (3.9, 0.3, 0.4), (5.6, 0.15, 0.3)), tau=0.45)
    return mix([(0, key), (0.1, slide, 0.4), (0.16, ching, 0.9), (0.2, coin_ting(rng, 2600, 0.1), 0.25)])


@clip("objects/MachineSound")
def machine(rng):
    # a machine at work: a motor hum, a clank every beat and a hiss every other
    d = 1.5
    hum = biquad(add(osc(110, d, "saw"), gain(osc(55, d), 0.5)), "lp", 700)
    items = [(0, hum, 0.3)]
    for k in range(6):
        clank = click(rng, 0.15, ((620, 0.05, 1.0), (1530, 0.03, 0.6), (2750, 0.015, 0.4)), 0.002)
        items.append((k * 0.25, clank, 0.8))
        if k % 2 == 1:
            hs = mul(bandpass(noise(0.15, rng), 2000, 6000), env_ar(0.15, 0.01, 0.1))
            items.append((k * 0.25 + 0.08, hs, 0.3))
    return mul(mix(items, d), env_ar(d, 0.05, 0.15))


@clip("objects/gramophone")
def gramophone(rng):
    # a gramophone: a little waltz tune, thin and wobbly, with crackle and hiss
    d = 2.2
    tune = [("G4", 0.0), ("C5", 0.3), ("E5", 0.45), ("G5", 0.6), ("E5", 0.9), ("C5", 1.2), ("D5", 1.35), ("B4", 1.5), ("G4", 1.8)]
    wow = lambda f: [f * (1 + 0.006 * math.sin(TAU * 0.7 * i / SR)) for i in range(n_of(0.5))]
    items = []
    for nm, t in tune:
        f = note(nm)
        v = mul(add(osc(wow(f), 0.5, "saw"), gain(osc(wow(f * 2), 0.5), 0.3)), env_adsr(0.5, 0.02, 0.1, 0.6, 0.15))
        items.append((t, v, 0.5))
    for bt in range(8):
        items.append((bt * 0.3, mul(osc(note("C3") if bt % 3 == 0 else note("G3"), 0.25, "tri"), env_exp(0.25, 0.08)), 0.3))
    music = bandpass(mix(items, d), 350, 2800)
    ex = [rng.uniform(-1, 1) if rng.random() < 0.004 else 0.0 for _ in range(n_of(d))]
    crackle = highpass1(ex, 1500)
    hiss = gain(highpass1(noise(d, rng), 3000), 0.04)
    return mix([(0, music), (0, crackle, 0.5), (0, hiss)], d)


@clip("objects/Treelaugh")
def tree_laugh(rng):
    # a spooky old tree laughing: "ho, ho, ho, hohoho" deep and echoing
    def ho(rng, k):
        d = 0.2 if k < 3 else 0.14
        f = [135, 128, 120, 112, 104, 96][k]
        p = curve([(0, f * 1.08), (d, f * 0.9)], d, log=True)
        e = curve([(0, 0), (0.03, 0.4), (0.05, 1), (d * 0.7, 0.7), (d, 0)], d)
        v = voice(rng, d, p, vowel("o", 0.9, (8, 10, 12)), breath=0.06, rough=0.15, env=e)
        h = mul(bandpass(noise(0.05, rng), 500, 2500), env_ar(0.05, 0.01, 0.03))
        return mix([(0, h, 0.1), (0.03, normalize(v))])
    times = [0.0, 0.27, 0.54, 0.8, 0.95, 1.1]
    return comb_reverb(syllables(rng, times, ho), 0.3, 1.3, 0.4)


@clip("objects/bees")
def bees(rng):
    # a few bees buzzing around
    d = 1.5
    items = []
    for k in range(5):
        base = rng.uniform(200, 270)
        f = vibrato(jitter(base, rng, 0.06, d, 3), rng.uniform(5, 9), 0.03, d, rng.uniform(0, 6))
        b = osc(f, d, "saw")
        flutter = [0.7 + 0.3 * math.sin(TAU * rng.uniform(0.8, 2.0) * i / SR + k) for i in range(n_of(d))]
        items.append((0, mul(b, flutter), 1.0 / (1 + 0.3 * k)))
    out = biquad(biquad(mix(items), "bp", 700, 0.7), "peak", 1500, 1.5, 5)
    return mul(out, curve([(0, 0), (0.2, 1), (1.25, 1), (d, 0)], d))


@clip("objects/OvenMachine")
def oven_machine(rng):
    # a microwave oven running: transformer hum, fan whoosh, then "ding" when it is done
    d = 1.25
    hum = biquad(add(osc(120, d, "square"), gain(osc(240, d), 0.5)), "lp", 900)
    fan_ = lowpass1(noise(d, rng), 1500)
    run = mul(mix([(0, hum, 0.25), (0, fan_, 0.8)]), env_ar(d, 0.05, 0.1))
    ding = bell(note("A6"), 0.9, tau=0.5)
    return mix([(0, run), (1.2, ding, 0.8)])


@clip("objects/OvenBtn")
def oven_btn(rng):
    # an oven's keypad: two short electronic beeps
    d = 0.08
    b = mul(add(osc(2000, d), gain(osc(6000, d), 0.15)), env_ar(d, 0.004, 0.01))
    return mix([(0, b), (0.14, b)], 0.3)


# ================================================================ clip families

@family("clickSound", 14)
def click_sound(rng, i):
    # button clicks for the menus and props; position 12 is the menu button's swish-pop
    if i == 0:  # soft pop
        d = 0.06
        return mul(osc(curve([(0, 900), (d, 300)], d, log=True), d), env_exp(d, 0.015, 0.001))
    if i == 1:  # wood block
        return click(rng, 0.1, ((1200, 0.025, 1.0), (2900, 0.01, 0.5), (4700, 0.005, 0.3)), 0.0008)
    if i == 2:  # bubble pop
        return bubble(450, 0.07, 2.6, 0.025)
    if i == 3:  # tick
        return click(rng, 0.03, ((4200, 0.003, 1.0), (6800, 0.002, 0.5)), 0.0005)
    if i == 4:  # soft tap
        return thud(rng, 0.12, 160)
    if i == 5:  # plink
        return bell(1760, 0.3, ((1, 1.0, 1.0), (2.0, 0.3, 0.5)), tau=0.12)
    if i == 6:  # blip up
        return mix([(0, tone(660, 0.06, "square", 0.003, 0.03), 0.5), (0.05, tone(990, 0.07, "square", 0.003, 0.03), 0.5)])
    if i == 7:  # blip down
        return mix([(0, tone(880, 0.06, "tri", 0.003, 0.03)), (0.05, tone(587, 0.08, "tri", 0.003, 0.04))])
    if i == 8:  # button clack
        a = click(rng, 0.04, ((1900, 0.006, 1.0), (3400, 0.004, 0.5)), 0.0008)
        b = click(rng, 0.04, ((2300, 0.005, 1.0), (3900, 0.003, 0.5)), 0.0008)
        return mix([(0, a), (0.035, b, 0.7)])
    if i == 9:  # marimba G5
        return marimba(note("G5"), 0.35)
    if i == 10:  # glass tap
        return click(rng, 0.3, ((2350, 0.12, 1.0), (5150, 0.07, 0.5), (7900, 0.04, 0.3)), 0.0006)
    if i == 11:  # finger snap
        d = 0.08
        return mul(biquad(noise(d, rng), "bp", 2200, 1.3), env_exp(d, 0.012, 0.0005))
    if i == 12:  # the menu button: a quick rising swish and a pop
        d = 0.22
        sw = mul(biquad(noise(d, rng), "bp", curve([(0, 600), (d, 4000)], d, log=True), 2.0), curve([(0, 0), (d, 1)], d))
        pop = mul(osc(curve([(0, 500), (0.08, 1400)], 0.08, log=True), 0.08), env_exp(0.08, 0.025, 0.001))
        return mix([(0, sw, 0.5), (0.2, pop)])
    # 13: kalimba pluck
    return bell(note("E5"), 0.4, ((1, 1.0, 1.0), (5.9, 0.3, 0.15), (11.3, 0.1, 0.05)), tau=0.25)


PIANO_TUNE = ["C5", "C5", "G5", "G5", "A5", "A5", "G5", "F5", "F5", "E5", "E5", "D5", "D5", "C5"]


@family("PianoClickes", len(PIANO_TUNE))
def piano_keys(rng, i):
    # one key a press; pressed in turn they play "Twinkle, twinkle, little star"
    return piano(note(PIANO_TUNE[i]), 0.9, rng, 1.0 if i % 7 else 1.1)


BABY_PITCH = 1.35  # formant scale of a small child's vocal tract


@family("BabySounds", 5)
def baby_sounds(rng, i):
    # a baby's happy babble: goo-goo, ga-ga, a coo, "ba-ba", an "ooh?"
    def syl(v1, v2, d, p0, p1, onset=None):
        p = vibrato(curve([(0, p0), (d * 0.5, (p0 + p1) / 2 * 1.05), (d, p1)], d, log=True), 6, 0.02, d)
        e = curve([(0, 0), (0.03, 1), (d * 0.7, 0.8), (d, 0)], d)
        v = voice(rng, d, p, moving_vowel(v1, v2, d, BABY_PITCH), breath=0.05, env=e)
        return normalize(v)
    if i == 0:
        return mix([(0, syl("u", "u", 0.22, 380, 420)), (0.28, syl("u", "o", 0.3, 430, 380))])
    if i == 1:
        return mix([(0, syl("a", "a", 0.18, 420, 460)), (0.24, syl("a", "ah", 0.28, 470, 400))])
    if i == 2:
        return syl("o", "u", 0.7, 350, 520)
    if i == 3:
        return mix([(0, syl("ah", "a", 0.16, 400, 430)), (0.2, syl("ah", "a", 0.16, 430, 450)), (0.4, syl("a", "ah", 0.25, 460, 380))])
    return syl("u", "o", 0.55, 330, 560)


@family("BabyLaughing", 4)
def baby_laugh(rng, i):
    # giggles: quick breathy "ha-ha-ha"s falling in pitch, a little squeal in some
    count = [6, 8, 5, 7][i]
    gap = [0.11, 0.095, 0.13, 0.1][i]
    p0 = [520, 560, 480, 600][i]
    items = []
    for k in range(count):
        d = gap * 0.75
        f = p0 * (1 - 0.03 * k) * rng.uniform(0.97, 1.03)
        e = curve([(0, 0), (0.012, 1), (d, 0)], d)
        v = voice(rng, d, curve([(0, f * 1.05), (d, f * 0.92)], d), vowel("a", BABY_PITCH), breath=0.4, env=e)
        items.append((k * gap, normalize(v), 1 - 0.05 * k))
    if i in (1, 3):
        d = 0.3
        p = curve([(0, 700), (0.12, 1100), (d, 800)], d, log=True)
        sq = voice(rng, d, p, vowel("i", BABY_PITCH), breath=0.2, env=env_ar(d, 0.03, 0.1))
        items.append((count * gap + 0.05, normalize(sq), 0.6))
    return mix(items)


@family("DragonsRoar", 3)
def dragon_roar(rng, i):
    # a (friendly) dragon's roar: a deep growl swelling through an open throat
    d = [1.3, 1.0, 1.5][i]
    f0 = [85, 110, 70][i]
    p = jitter(curve([(0, f0), (d * 0.3, f0 * 1.3), (d, f0 * 0.8)], d, log=True), rng, 0.05, d, 30)
    e = curve([(0, 0), (0.12, 0.7), (d * 0.35, 1), (d * 0.8, 0.6), (d, 0)], d)
    v = voice(rng, d, p, moving_vowel("o", "a", d, 0.75, (3, 4, 5), (1.0, 0.7, 0.4)), breath=0.6, rough=0.6, env=e)
    rumble = mul(lowpass1(noise(d, rng), 200), e)
    return comb_reverb(clip_soft(normalize(mix([(0, v), (0, rumble, 2.0)])), 2.0), 0.2, 1.4, 0.4)


@family("particleSounds", 4)
def particle_sounds(rng, i):
    # sparkles and magic for particle bursts
    if i == 0:  # glitter
        items = [(rng.uniform(0, 0.6), bell(rng.uniform(2500, 6000), 0.25, ((1, 1, 1), (2.7, 0.3, 0.5)), tau=0.08), rng.uniform(0.2, 0.6)) for _ in range(26)]
        return mix(items, 0.8)
    if i == 1:  # whoosh and chime
        d = 0.5
        wh = mul(biquad(noise(d, rng), "bp", curve([(0, 400), (d, 3000)], d, log=True), 1.5), env_ar(d, 0.3, 0.2))
        return mix([(0, wh, 0.6), (0.45, bell(note("A6"), 0.6, tau=0.3), 0.7), (0.5, bell(note("E7"), 0.5, tau=0.25), 0.4)])
    if i == 2:  # fizzy bubbles
        items = [(rng.uniform(0, 0.7), bubble(rng.uniform(600, 2000), 0.05, 1.8, 0.015), rng.uniform(0.3, 0.8)) for _ in range(20)]
        return mix(items, 0.8)
    # twinkle arpeggio down
    notes = ["E7", "C7", "A6", "G6", "E6"]
    return comb_reverb(mix([(k * 0.07, bell(note(n), 0.4, tau=0.2), 0.6) for k, n in enumerate(notes)]), 0.25, 0.8, 0.3)


@family("Robot", 4)
def robot(rng, i):
    # robots: beep-boop talk, a servo whirr, a ring-modulated "voice", busy computing chirps
    if i == 0:
        seq = [(0.0, 880, 0.1), (0.12, 660, 0.1), (0.24, 990, 0.08), (0.34, 520, 0.18)]
        return mix([(t, tone(f, dd, "square", 0.003, release=0.02), 0.5) for t, f, dd in seq])
    if i == 1:
        d = 0.8
        f = curve([(0, 200), (0.35, 620), (0.45, 620), (d, 300)], d, log=True)
        whirr = biquad(add(osc(f, d, "saw"), gain(osc([v * 3 for v in f], d, "square"), 0.3)), "bp", 1200, 0.8)
        return mix([(0, mul(whirr, env_ar(d, 0.03, 0.08))), (d - 0.05, click(rng, 0.06, ((900, 0.02, 1), (2300, 0.01, 0.5))), 0.7)])
    if i == 2:
        d = 0.7
        p = curve([(0, 150), (0.2, 190), (0.35, 140), (0.5, 200), (d, 130)], d)
        v = voice(rng, d, p, moving_vowel("e", "o", d, 1.0), breath=0.02, env=env_ar(d, 0.02, 0.08))
        ring = osc(60, d)
        return mul(normalize(v), ring, [1.0] * n_of(d))
    items = []
    for k in range(14):
        f0 = rng.choice([1200, 1600, 2000, 2400, 2800])
        dd = rng.uniform(0.03, 0.06)
        ch = mul(osc(curve([(0, f0), (dd, f0 * rng.choice([0.6, 1.5]))], dd, log=True), dd), env_ar(dd, 0.003, 0.01))
        items.append((k * 0.06, ch, 0.5))
    return mix(items)


@family("Bird", 4)
def birds(rng, i):
    # birds: a sparrow's tweets, a trill, a cuckoo, a warbling song
    if i == 0:
        items = []
        for k in range(3):
            d = 0.07
            items.append((k * 0.13, mul(osc(curve([(0, 4200), (d, 2600)], d, log=True), d), env_ar(d, 0.005, 0.02)), 1.0))
        return mix(items)
    if i == 1:
        d = 0.7
        f = vibrato(curve([(0, 3400), (d, 3000)], d), 25, 0.04, d)
        am = [0.5 + 0.5 * math.sin(TAU * 24 * k / SR) for k in range(n_of(d))]
        return mul(osc(f, d), am, env_ar(d, 0.03, 0.1))
    if i == 2:
        def cu(f, d):
            return mul(add(osc(f, d), gain(osc(f * 2, d), 0.2)), env_ar(d, 0.02, 0.08))
        return comb_reverb(mix([(0, cu(note("E5"), 0.22)), (0.3, cu(note("C5"), 0.32))]), 0.2, 1.0, 0.3)
    items = []
    t = 0.0
    for _ in range(7):
        d = rng.uniform(0.05, 0.12)
        a, b = rng.uniform(2200, 4500), rng.uniform(2200, 4500)
        f = vibrato(curve([(0, a), (d, b)], d, log=True), 40, 0.03, d)
        items.append((t, mul(osc(f, d), env_ar(d, 0.005, 0.02)), rng.uniform(0.6, 1.0)))
        t += d + rng.uniform(0.01, 0.05)
    return mix(items)


@family("Cartoon", 6)
def cartoon(rng, i):
    # cartoon effects: boing, slide whistle, bonk, cork pop, zip, bicycle horn
    if i == 0:  # boing
        d = 0.7
        f = vibrato(curve([(0, 160), (0.05, 330), (d, 300)], d), curve([(0, 18), (d, 10)], d), curve([(0, 0.25), (d, 0.02)], d), d)
        return mul(osc(f, d, "tri"), env_exp(d, 0.25, 0.003))
    if i == 1:  # slide whistle up
        d = 0.6
        f = vibrato(curve([(0, 500), (d, 1800)], d, log=True), 6, 0.01, d)
        return mul(add(osc(f, d), gain(noise(d, rng), 0.03)), env_ar(d, 0.04, 0.08))
    if i == 2:  # bonk
        return mix([(0, click(rng, 0.25, ((520, 0.07, 1.0), (1180, 0.04, 0.6), (2600, 0.02, 0.3)), 0.002)),
                    (0.01, mul(osc(curve([(0, 700), (0.2, 300)], 0.2, log=True), 0.2), env_exp(0.2, 0.06)), 0.5)])
    if i == 3:  # cork pop
        d = 0.1
        return add(mul(osc(curve([(0, 300), (d, 1600)], d, log=True), d), env_exp(d, 0.02, 0.001)),
                   gain(mul(highpass1(noise(d, rng), 1000), env_exp(d, 0.008, 0.0005)), 0.5))
    if i == 4:  # zip away
        d = 0.3
        f = curve([(0, 300), (d, 2400)], d, log=True)
        return mul(add(osc(f, d, "saw"), gain(biquad(noise(d, rng), "bp", f, 2), 1.5)), env_ar(d, 0.01, 0.1))
    # bicycle horn: honk honk
    def honk(d):
        f = curve([(0, 330), (0.03, 380), (d, 360)], d)
        return mul(biquad(osc(f, d, "square", pw=0.3), "peak", 1200, 2, 10), env_ar(d, 0.01, 0.04))
    return mix([(0, honk(0.16)), (0.22, honk(0.22))])


@family("_light", 3)
def light(rng, i):
    # lights switched: a wall switch, a pull cord, a switch with the glow humming up
    if i == 0:
        return click(rng, 0.1, ((1800, 0.01, 1.0), (3100, 0.006, 0.5), (400, 0.015, 0.6)), 0.001)
    if i == 1:
        cord = click(rng, 0.06, ((2400, 0.006, 1.0), (1100, 0.008, 0.5)), 0.001)
        return mix([(0, cord), (0.09, click(rng, 0.06, ((3000, 0.005, 1.0), (1500, 0.01, 0.4)), 0.001), 0.7)])
    sw = click(rng, 0.08, ((2000, 0.008, 1.0), (3600, 0.005, 0.4)), 0.001)
    d = 0.5
    glow = mul(add(osc(note("C6"), d), gain(osc(note("G6"), d), 0.5)), curve([(0, 0), (0.2, 1), (d, 0)], d))
    return mix([(0, sw), (0.03, glow, 0.25)])


# ---------------------------------------------------------------- spoken clips (espeak-ng)

ESPEAK_VOICE = ["-v", "en-us+f3", "-s", "135", "-p", "62", "-a", "150"]
NUMBER_WORDS = [str(k) for k in range(1, 21)]
LETTERS = [chr(ord("A") + k) for k in range(26)]


def espeak(text, args=None):
    exe = shutil.which("espeak-ng")
    if exe is None:
        return None
    with tempfile.TemporaryDirectory() as tmp:
        path = os.path.join(tmp, "say.wav")
        subprocess.run([exe, *(args or ESPEAK_VOICE), "-w", path, text], check=True,
                       stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        x = read_wav(path)
    x = trim(x, 0.02, 0.015)
    # warm it a little: take the edge off the top and add a short room
    return comb_reverb(biquad(x, "peak", 3500, 1.0, -3), 0.08, 0.6, 0.12)


def tone_word(k, total):
    """Stand-in when no speech synthesizer is available: a distinct little rising figure."""
    base = midi(60 + (k * 5) % 24)
    return mix([(0, marimba(base, 0.3)), (0.12, marimba(base * (1.25 if k % 2 else 1.5), 0.35), 0.8)])


for _k, _w in enumerate(NUMBER_WORDS):
    clip(f"Numbers/Numbers_{_k:02d}", voice=True)(lambda rng, w=_w, k=_k: espeak(w) or tone_word(k, 20))
for _k, _w in enumerate(LETTERS):
    clip(f"Abc/Abc_{_k:02d}", voice=True)(lambda rng, w=_w, k=_k: espeak(w) or tone_word(k + 20, 26))


# ================================================================ other clips the Parts name

@clip("scene/welcome", voice=True)
def welcome(rng):
    # the main menu's greeting, once a run
    said = espeak("Hello! Let's play!", ["-v", "en-us+f3", "-s", "140", "-p", "66", "-a", "150"])
    if said is None:
        return mix([(k * 0.12, marimba(note(n), 0.4), 0.8) for k, n in enumerate(["C5", "E5", "G5", "C6"])])
    return mix([(0.0, gain(marimba(note("C6"), 0.3), 0.2)), (0.05, said)])


@clip("scene/eat_s", loop=True)
def eat_loop(rng):
    # "eat_s": chewing while food is at a face: soft munching, loops
    items = []
    for b in range(4):
        t0 = b * 0.3
        items.append((t0, thud(rng, 0.1, 110), 0.35))
        for _ in range(8):
            cr = click(rng, 0.02, ((rng.uniform(900, 2600), 0.006, 1.0),), 0.002)
            items.append((t0 + rng.uniform(0, 0.12), cr, rng.uniform(0.2, 0.6)))
        items.append((t0 + 0.15, mul(lowpass1(noise(0.1, rng), 900), env_ar(0.1, 0.03, 0.06)), 0.2))
    return loop_fold(mix(items), 1.2)


@clip("scene/eatingsound")
def eating_bite(rng):
    # "eatingsound": one big crunchy bite out of the food
    items = [(0, thud(rng, 0.15, 130), 0.5)]
    for _ in range(28):
        cr = click(rng, 0.025, ((rng.uniform(1800, 5000), 0.004, 1.0), (rng.uniform(700, 1300), 0.006, 0.4)), 0.0008)
        items.append((rng.uniform(0, 0.16) ** 1.3 * 2, cr, rng.uniform(0.3, 1.0)))
    return mix(items, 0.45)


@clip("scene/cart_s", loop=True)
def cart(rng):
    # "cart_s": a toy cart rolling while it is pushed, loops
    d = 1.0
    rumble = mul(lowpass1(noise(d + 0.3, rng), 300), [0.8 + 0.2 * math.sin(TAU * 8 * i / SR) for i in range(n_of(d + 0.3))])
    items = [(0, rumble, 1.5)]
    for k in range(8):
        items.append((k * 0.125, click(rng, 0.05, ((900, 0.01, 1.0), (2100, 0.005, 0.4)), 0.001), 0.25))
    return loop_crossfade(mix(items, d + 0.3), d)


@clip("scene/click_s")
def achievement_click(rng):
    # "click_s": the achievement panel's button
    return mix([(0, click(rng, 0.06, ((1500, 0.01, 1.0), (3000, 0.005, 0.4)), 0.0008)), (0.02, marimba(note("E6"), 0.25), 0.4)])


@clip("scene/star_press")
def star_press(rng):
    # "star_press": a star tapped: a bright twinkle
    return comb_reverb(mix([(0, bell(note("B6"), 0.5, tau=0.25)), (0.06, bell(note("E7"), 0.45, tau=0.2), 0.6)]), 0.2, 0.8, 0.2)


@clip("scene/star_submit")
def star_submit(rng):
    # "star_submit": the star bar is full: a short fanfare arpeggio
    notes = ["C5", "E5", "G5", "C6"]
    items = [(k * 0.1, add(marimba(note(n), 0.5), gain(bell(note(n) * 2, 0.4, tau=0.2), 0.3)), 0.7) for k, n in enumerate(notes)]
    chord = add(*[mul(osc(note(n), 0.7, "tri"), env_adsr(0.7, 0.02, 0.2, 0.5, 0.3)) for n in ("C5", "E5", "G5", "C6")])
    items.append((0.4, chord, 0.25))
    return comb_reverb(mix(items), 0.2, 1.0, 0.3)


@clip("scene/gift_press")
def gift_press(rng):
    # "gift_press": the gift box opened: ribbon and paper rustling, a lid lifted
    d = 0.45
    rustle = mul(bandpass(noise(d, rng), 1800, 6500), jitter(curve([(0, 0), (0.05, 1), (0.3, 0.8), (d, 0)], d), rng, 0.5, d, 25))
    lid = click(rng, 0.08, ((600, 0.02, 1.0), (1400, 0.01, 0.5)), 0.002)
    return mix([(0, rustle, 0.8), (0.38, lid, 0.6)])


@clip("scene/gift_pop")
def gift_pop(rng):
    # "gift_pop": the open box appears: a pop and a "ta-da" sparkle
    pop = mul(osc(curve([(0, 250), (0.08, 1200)], 0.08, log=True), 0.08), env_exp(0.08, 0.02, 0.001))
    tada = add(*[mul(osc(note(n), 0.6, "tri"), env_adsr(0.6, 0.01, 0.15, 0.4, 0.3)) for n in ("G5", "C6", "E6")])
    sparkle = mix([(rng.uniform(0, 0.4), bell(rng.uniform(3000, 6000), 0.2, ((1, 1, 1),), tau=0.06), 0.3) for _ in range(10)])
    return mix([(0, pop), (0.08, tada, 0.4), (0.1, sparkle, 0.6)])


@clip("scene/plane_s")
def plane(rng):
    # "plane_s": the paper plane's whoosh across the king's bedroom (a 3 s flight)
    d = 2.6
    f = curve([(0, 500), (1.2, 1400), (d, 600)], d, log=True)
    wh = mul(biquad(noise(d, rng), "bp", f, 1.8), curve([(0, 0), (1.0, 1), (1.5, 0.9), (d, 0)], d))
    return wh


@clip("scene/handle_s")
def handle(rng):
    # "handle_s": a door handle turned: a latch click and a metal clunk
    a = click(rng, 0.06, ((2200, 0.01, 1.0), (3900, 0.006, 0.5)), 0.0008)
    b = click(rng, 0.15, ((700, 0.04, 1.0), (1650, 0.03, 0.6), (3100, 0.015, 0.3)), 0.002)
    return mix([(0, a, 0.7), (0.12, b)])


@clip("scene/water_tap", loop=True)
def water_tap(rng):
    # a tap's running water (sinks, basins, garden), loops
    d = 2.0
    base = biquad(noise(d + 0.4, rng), "bp", 1100, 0.8)
    items = [(0, base, 0.7)]
    for _ in range(120):
        items.append((rng.uniform(0, d + 0.3), bubble(rng.uniform(700, 2200), 0.03, 1.5, 0.01), rng.uniform(0.1, 0.3)))
    return loop_crossfade(mix(items, d + 0.4), d)


@clip("scene/shower", loop=True)
def shower(rng):
    # a shower's spray: a bright steady hiss with spatter, loops
    d = 2.0
    hiss = bandpass(noise(d + 0.4, rng), 1500, 8000)
    spatter = [rng.uniform(-1, 1) if rng.random() < 0.01 else 0.0 for _ in range(n_of(d + 0.4))]
    spatter = highpass1(modes(spatter, [(3500, 0.003, 1.0), (1800, 0.004, 0.6)]), 1000)
    return loop_crossfade(mix([(0, hiss, 0.6), (0, spatter, 0.6)]), d)


@clip("scene/fire", loop=True)
def fire(rng):
    # a fire or a fireplace: a soft roar with crackles and pops, loops
    d = 2.0
    roar = mul(lowpass1(lowpass1(noise(d + 0.4, rng), 500), 700), jitter(1.0, rng, 0.4, d + 0.4, 3))
    items = [(0, roar, 2.5)]
    for _ in range(40):
        items.append((rng.uniform(0, d + 0.3), click(rng, 0.02, ((rng.uniform(1500, 6000), 0.003, 1.0),), 0.0005), rng.uniform(0.2, 1.0)))
    for _ in range(4):
        items.append((rng.uniform(0, d), click(rng, 0.06, ((rng.uniform(400, 900), 0.015, 1.0), (2500, 0.005, 0.5)), 0.001), 0.8))
    return loop_crossfade(mix(items, d + 0.4), d)


@clip("scene/rain", loop=True)
def rain(rng):
    # rain falling: a wash of hiss with many small drops, loops
    d = 2.0
    wash = lowpass1(highpass1(noise(d + 0.4, rng), 500), 5000)
    items = [(0, wash, 0.4)]
    for _ in range(160):
        items.append((rng.uniform(0, d + 0.35), click(rng, 0.02, ((rng.uniform(2000, 7000), 0.003, 1.0),), 0.0005), rng.uniform(0.1, 0.5)))
    return loop_crossfade(mix(items, d + 0.4), d)


@clip("scene/thunder")
def thunder(rng):
    # thunder: a crack and a long rolling rumble
    d = 2.5
    crack = mul(highpass1(noise(0.3, rng), 800), env_exp(0.3, 0.05, 0.002))
    rumble = mul(lowpass1(lowpass1(noise(d, rng), 180), 250), jitter(curve([(0, 0), (0.15, 1), (1.2, 0.7), (d, 0)], d), rng, 0.4, d, 4))
    return mix([(0, crack, 0.5), (0.05, rumble, 4.0)])


@clip("scene/wind", loop=True)
def wind(rng):
    # wind in the fog: a breathy howl rising and falling, loops
    d = 3.0
    f = [700 + 400 * math.sin(TAU * t / (d) ) for t in [i / SR for i in range(n_of(d + 0.5))]]
    howl = biquad(noise(d + 0.5, rng), "bp", f, 4)
    return loop_crossfade(gain(howl, 1.0), d)


@clip("scene/bats")
def bats(rng):
    # bats flying out: fluttering wings and high squeaks
    d = 1.4
    flap = [0.5 + 0.5 * math.sin(TAU * 14 * i / SR) for i in range(n_of(d))]
    wings = mul(bandpass(noise(d, rng), 300, 2500), flap, curve([(0, 0), (0.2, 1), (1.1, 1), (d, 0)], d))
    items = [(0, wings, 0.8)]
    for k in range(6):
        dd = 0.05
        sq = mul(osc(curve([(0, 6000), (dd, 4500)], dd, log=True), dd), env_ar(dd, 0.005, 0.02))
        items.append((0.1 + k * 0.2 + rng.uniform(0, 0.05), sq, 0.35))
    return mix(items, d)


@clip("scene/clock_tick", loop=True)
def clock_tick(rng):
    # a kitchen clock: tick ... tock, loops
    tick = click(rng, 0.05, ((3200, 0.008, 1.0), (5200, 0.004, 0.5), (1500, 0.01, 0.3)), 0.0006)
    tock = click(rng, 0.05, ((2300, 0.01, 1.0), (4100, 0.005, 0.5), (1100, 0.012, 0.3)), 0.0006)
    return loop_fold(mix([(0, tick), (0.5, tock, 0.85)], 1.0), 1.0)


@clip("scene/rocking_chair", loop=True)
def rocking_chair(rng):
    # a rocking chair: a creak forward, a creak back, loops
    a = creak(rng, 0.4, curve([(0, 40), (0.2, 70), (0.4, 40)], 0.4), (500, 1100, 1900), 0.012)
    b = creak(rng, 0.35, curve([(0, 50), (0.2, 85), (0.35, 45)], 0.35), (560, 1250, 2050), 0.012)
    return loop_fold(mix([(0.05, a), (0.95, b, 0.8)]), 1.8)


def tune_notes(melody, beat):
    t = 0.0
    out = []
    for nm, beats in melody:
        if nm != "-":
            out.append((t, note(nm), beats * beat))
        t += beats * beat
    return out, t


TUNE_A = [("C5", 1), ("E5", 1), ("G5", 1), ("E5", 1), ("F5", 1), ("A5", 1), ("G5", 2),
          ("E5", 1), ("C5", 1), ("D5", 1), ("B4", 1), ("C5", 2), ("-", 2)]


@clip("scene/music_box", loop=True)
def music_box(rng):
    # a music box's little tune (castle and king's bedroom), loops
    notes, length = tune_notes(TUNE_A, 0.3)
    part = ((1, 1.0, 1.0), (3.0, 0.25, 0.3), (6.1, 0.1, 0.1))
    items = [(t, bell(f * 2, 1.2, part, tau=0.6), 0.6) for t, f, _ in notes]
    return loop_fold(mix(items), length)


@clip("scene/piano_tune", loop=True)
def piano_tune(rng):
    # the bedroom piano playing by itself, loops
    notes, length = tune_notes(TUNE_A, 0.32)
    items = [(t, piano(f, 1.0, rng), 0.6) for t, f, _ in notes]
    for k, (root, third, fifth) in enumerate([("C3", "E3", "G3"), ("F3", "A3", "C4"), ("C3", "E3", "G3"), ("G2", "B2", "D3")]):
        for m, nm in enumerate((root, fifth, third, fifth)):
            items.append(((k * 4 + m) * 0.32, piano(note(nm), 0.8, rng, 0.6), 0.35))
    return loop_fold(mix(items), length)


@clip("scene/guitar_tune", loop=True)
def guitar_tune(rng):
    # the kids' room guitar strumming, loops
    chords = [("C3", "G3", "C4", "E4"), ("A2", "E3", "A3", "C4"), ("F2", "C3", "F3", "A3"), ("G2", "D3", "G3", "B3")]
    beat = 0.4
    items = []
    for k, ch in enumerate(chords):
        for s, strum in enumerate((0, 1.5, 2, 3)):
            t = (k * 4 + strum) * beat
            for m, nm in enumerate(ch if s % 2 == 0 else tuple(reversed(ch))):
                items.append((t + m * 0.012, pluck(note(nm), 1.2, rng, 0.5, 0.7), 0.3 if s else 0.4))
    return loop_fold(mix(items), 16 * beat)


@clip("scene/radio", loop=True)
def radio(rng):
    # a small radio playing a bright tune through its little speaker, loops
    notes, length = tune_notes([("G5", 0.5), ("E5", 0.5), ("C5", 1), ("D5", 0.5), ("E5", 0.5), ("G5", 1),
                                ("A5", 0.5), ("G5", 0.5), ("E5", 1), ("D5", 2)], 0.3)
    items = [(t, mul(osc(f, dd * 0.9, "square", pw=0.3), env_adsr(dd * 0.9, 0.01, 0.05, 0.6, 0.05)), 0.4) for t, f, dd in notes]
    for b in range(int(length / 0.3)):
        items.append((b * 0.3, mul(osc(note("C3") if b % 2 == 0 else note("G3"), 0.25, "tri"), env_exp(0.25, 0.1)), 0.5))
        items.append((b * 0.3 + 0.15, mul(highpass1(noise(0.04, rng), 5000), env_exp(0.04, 0.01)), 0.2))
    music = bandpass(mix(items), 400, 3500)
    return loop_fold(add(music, gain(highpass1(noise(length, rng), 4000), 0.02)), length)


@clip("scene/drum")
def drum(rng):
    # a toy drum: a few beats and a little roll
    def hit(a):
        d = 0.25
        body = mul(osc(curve([(0, 220), (0.05, 160)], 0.05 + d, log=True), d), env_exp(d, 0.08, 0.001))
        skin = mul(bandpass(noise(d, rng), 800, 4000), env_exp(d, 0.04, 0.001))
        return gain(add(body, gain(skin, 0.5)), a)
    times = [0.0, 0.25, 0.5, 0.625, 0.75, 0.8, 0.85, 0.9, 0.95, 1.0]
    return mix([(t, hit(0.6 if 0.75 < t < 1.0 else 1.0)) for t in times])


@clip("scene/wheel_squeak")
def wheel_squeak(rng):
    # a shower wheel turned: a rusty squeak
    d = 0.6
    p = jitter(curve([(0, 900), (0.3, 1300), (d, 1000)], d), rng, 0.05, d, 20)
    sq = voice(rng, d, p, [(1800, 4, 1.0), (3600, 6, 0.5)], 0.3, 0.4, env_ar(d, 0.05, 0.1), "square")
    return sq


@clip("scene/balloon_burner")
def balloon_burner(rng):
    # a hot-air balloon's burner: a gas roar blasting on
    d = 1.5
    roar = mul(bandpass(noise(d, rng), 150, 2000), curve([(0, 0), (0.06, 1), (1.2, 0.9), (d, 0)], d))
    return clip_soft(normalize(add(roar, gain(lowpass1(noise(d, rng), 120), 2.0))), 1.5)


@clip("scene/bell_ring")
def bell_ring(rng):
    # Santa's handbell: a bright jingling ring
    items = []
    for k in range(4):
        items.append((k * 0.18, bell(note("A5"), 0.8, ((1, 1.0, 1.0), (2.3, 0.6, 0.6), (3.9, 0.4, 0.4), (5.5, 0.25, 0.3)), tau=0.5), 1 - 0.15 * k))
        items.append((k * 0.18 + 0.02, coin_ting(rng, 3100, 0.1), 0.3))
    return mix(items)


@clip("scene/repair_sparkle")
def repair_sparkle(rng):
    # a lamp repaired: a quick electric fizz and a rising "ting-ting"
    d = 0.25
    fizz = mul(highpass1(noise(d, rng), 3000), env_exp(d, 0.08, 0.002))
    return mix([(0, fizz, 0.4), (0.1, bell(note("G6"), 0.5, tau=0.25), 0.6), (0.2, bell(note("D7"), 0.5, tau=0.25), 0.6)])


@clip("scene/key_smoke")
def key_smoke(rng):
    # a key turning in the magic lock: a puff of smoke ("poof") and a sparkle
    d = 0.5
    poof = mul(biquad(noise(d, rng), "lp", curve([(0, 3000), (d, 300)], d, log=True), 0.8), env_exp(d, 0.12, 0.01))
    return mix([(0, click(rng, 0.06, ((2000, 0.01, 1.0), (3500, 0.006, 0.5)), 0.001), 0.6), (0.08, poof),
                (0.2, bell(note("E7"), 0.4, tau=0.2), 0.3)])


@clip("scene/tv_noise", loop=True)
def tv_noise(rng):
    # a television showing noise: static hiss with a faint line whine, loops
    d = 1.5
    st = highpass1(noise(d + 0.3, rng), 1000)
    return loop_crossfade(add(st, gain(osc(3900, d + 0.3), 0.02)), d)


@clip("scene/earth_rumble")
def earth_rumble(rng):
    # the warrior strikes the floor: a heavy thump and dust rumbling
    d = 1.3
    rumble = mul(lowpass1(lowpass1(noise(d, rng), 150), 200), curve([(0, 0), (0.03, 1), (d, 0)], d))
    return mix([(0, thud(rng, 0.5, 55), 1.0), (0, rumble, 3.0), (0.05, mul(bandpass(noise(0.6, rng), 800, 4000), env_exp(0.6, 0.15)), 0.15)])


@clip("scene/armor_puff")
def armor_puff(rng):
    # a suit of armour: a metallic clank and a puff of dust
    clank = click(rng, 0.5, ((480, 0.15, 1.0), (1270, 0.1, 0.7), (2210, 0.07, 0.5), (3630, 0.04, 0.3)), 0.002)
    puff = mul(lowpass1(noise(0.3, rng), 1500), env_exp(0.3, 0.07, 0.01))
    return mix([(0, clank), (0.05, puff, 0.5)])


@clip("scene/coconut_fall")
def coconut_fall(rng):
    # a coconut falling: a short falling whistle and a hollow "bonk" on the ground
    d = 0.5
    whistle = mul(osc(curve([(0, 1400), (d, 500)], d, log=True), d), env_ar(d, 0.05, 0.05))
    bonk = click(rng, 0.3, ((260, 0.08, 1.0), (610, 0.05, 0.6), (1420, 0.02, 0.3)), 0.002)
    return mix([(0, whistle, 0.3), (0.5, bonk), (0.5, thud(rng, 0.2, 90), 0.5)])


@clip("scene/peg_knock")
def peg_knock(rng):
    # a wooden toy hammer knocking on a peg: three quick hollow taps
    taps = []
    for k, (t, a) in enumerate(((0, 1.0), (0.14, 0.8), (0.28, 0.9))):
        f = 700 + 60 * k
        taps.append((t, click(rng, 0.12, ((f, 0.03, 1.0), (f * 2.3, 0.015, 0.5), (f * 4.1, 0.006, 0.25)), 0.001), a))
        taps.append((t, thud(rng, 0.08, 160), 0.3 * a))
    return mix(taps)


@clip("scene/camel")
def camel(rng):
    # a camel's grumbling groan when a character sits on it
    d = 1.0
    p = jitter(curve([(0, 160), (0.3, 200), (d, 120)], d, log=True), rng, 0.08, d, 15)
    v = voice(rng, d, p, moving_vowel("ah", "o", d, 0.9), 0.3, 0.7, curve([(0, 0), (0.08, 1), (0.7, 0.8), (d, 0)], d))
    return clip_soft(normalize(v), 1.5)


@clip("scene/crab")
def crab(rng):
    # a crab clicking its pincers
    items = []
    for k in range(6):
        items.append((k * 0.11 + (0.03 if k % 2 else 0), click(rng, 0.04, ((2900, 0.005, 1.0), (4700, 0.003, 0.6), (1300, 0.008, 0.3)), 0.0005), 0.9 if k % 2 == 0 else 0.6))
    return mix(items)


@clip("scene/car_horn")
def car_horn(rng):
    # a toy car's horn: beep beep
    def beep(d):
        c = add(osc(415, d, "square", pw=0.4), osc(494, d, "square", pw=0.4))
        return mul(biquad(c, "lp", 2500), env_ar(d, 0.01, 0.03))
    return mix([(0, beep(0.14)), (0.2, beep(0.25))])


@clip("scene/fairy", loop=True)
def fairy(rng):
    # the flying fairy: a floating twinkle of little bells, loops
    d = 2.4
    scale = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7"]
    items = [(k * 0.15 + rng.uniform(0, 0.03), bell(note(rng.choice(scale)), 0.6, tau=0.3), rng.uniform(0.3, 0.7)) for k in range(16)]
    items.append((0, mul(highpass1(noise(d, rng), 5000), [0.5 + 0.5 * math.sin(TAU * i / SR / d) ** 2 for i in range(n_of(d))]), 0.08))
    return loop_fold(mix(items), d)


@clip("scene/magic_pot", loop=True)
def magic_pot(rng):
    # a bubbling pot in the museum basement, loops
    d = 2.0
    items = [(0, lowpass1(noise(d + 0.3, rng), 250), 1.0)]
    for _ in range(45):
        items.append((rng.uniform(0, d + 0.2), bubble(rng.uniform(150, 450), rng.uniform(0.05, 0.12), 2.2, 0.035), rng.uniform(0.3, 0.8)))
    return loop_crossfade(mix(items, d + 0.3), d)


# ================================================================ background music

@clip("music/bg_music", loop=True)
def bg_music(rng):
    """A cheerful 32-second loop: 16 bars at 120 beats a minute in C major (I-V-vi-IV), marimba tune,
    plucked chords, a round bass and light drums. Note tails past the end are folded onto the start,
    so the loop is seamless."""
    beat = 0.5
    bars = ["C", "G", "Am", "F", "C", "G", "F", "G", "Am", "F", "C", "G", "F", "G", "C", "G"]
    chord_notes = {"C": ("C4", "E4", "G4"), "G": ("B3", "D4", "G4"), "Am": ("A3", "C4", "E4"), "F": ("A3", "C4", "F4")}
    roots = {"C": "C3", "G": "G2", "Am": "A2", "F": "F2"}
    melody = [
        [(0, "E5", 1), (1, "G5", 1), (2, "E5", 0.5), (2.5, "D5", 0.5), (3, "C5", 1)],
        [(0, "D5", 1), (1, "G4", 1), (2, "B4", 0.5), (2.5, "C5", 0.5), (3, "D5", 1)],
        [(0, "E5", 1), (1, "C5", 1), (2, "A4", 1), (3, "C5", 1)],
        [(0, "A4", 1), (1, "C5", 1), (2, "F5", 1), (3, "E5", 0.5), (3.5, "D5", 0.5)],
        [(0, "E5", 1), (1, "G5", 1), (2, "C6", 1), (3, "G5", 1)],
        [(0, "D5", 0.5), (0.5, "E5", 0.5), (1, "D5", 1), (2, "B4", 1), (3, "G4", 1)],
        [(0, "A4", 1), (1, "C5", 1), (2, "F5", 0.5), (2.5, "E5", 0.5), (3, "D5", 0.5), (3.5, "C5", 0.5)],
        [(0, "D5", 2), (2, "G4", 1), (3, "B4", 1)],
        [(0, "A5", 1), (1, "E5", 1), (2, "C5", 0.5), (2.5, "E5", 0.5), (3, "A5", 1)],
        [(0, "F5", 1), (1, "C5", 1), (2, "A4", 0.5), (2.5, "C5", 0.5), (3, "F5", 1)],
        [(0, "G5", 1), (1, "E5", 1), (2, "C5", 0.5), (2.5, "E5", 0.5), (3, "G5", 1)],
        [(0, "D5", 0.5), (0.5, "E5", 0.5), (1, "F5", 0.5), (1.5, "E5", 0.5), (2, "D5", 1), (3, "B4", 1)],
        [(0, "A4", 0.5), (0.5, "C5", 0.5), (1, "F5", 1), (2, "A5", 1), (3, "F5", 1)],
        [(0, "G5", 1), (1, "D5", 1), (2, "B4", 1), (3, "D5", 1)],
        [(0, "C5", 1), (1, "E5", 1), (2, "G5", 1), (3, "C6", 1)],
        [(0, "B5", 1), (1, "G5", 1), (2, "D5", 1), (3, "B4", 1)],
    ]
    length = len(bars) * 4 * beat
    items = []
    cache = {}

    def cached(key, fn):
        if key not in cache:
            cache[key] = fn()
        return cache[key]

    for b, ch in enumerate(bars):
        t0 = b * 4 * beat
        # tune: marimba with a soft octave bell on the downbeats
        for off, nm, ln in melody[b]:
            m = cached(("m", nm), lambda nm=nm: marimba(note(nm), 0.9, 0.35))
            items.append((t0 + off * beat, m, 0.55))
            if off == 0:
                items.append((t0, cached(("b", nm), lambda nm=nm: bell(note(nm) * 2, 0.8, tau=0.3)), 0.08))
        # bass on beats 1 and 3, a passing fifth on the "and" of 4
        root = note(roots[ch])
        bass = cached(("bass", ch), lambda root=root: mul(add(osc(root, 0.9, "tri"), gain(osc(root * 2, 0.9), 0.25)), env_adsr(0.9, 0.01, 0.2, 0.6, 0.2)))
        items.append((t0, bass, 0.5))
        items.append((t0 + 2 * beat, bass, 0.45))
        fifth = cached(("bass5", ch), lambda root=root: mul(osc(root * 1.5, 0.4, "tri"), env_adsr(0.4, 0.01, 0.1, 0.5, 0.15)))
        items.append((t0 + 3.5 * beat, fifth, 0.3))
        # plucked chords on the off-beats
        for k in range(4):
            strum = cached(("ch", ch, k % 2), lambda ch=ch, k=k: add(*[pluck(note(nm), 0.6, random.Random(nm + str(k % 2)), 0.45, 0.6) for nm in chord_notes[ch]]))
            items.append((t0 + (k + 0.5) * beat, strum, 0.16))
        # drums: kick on 1 and 3, a soft clap on 2 and 4, shaker eighths
        kick = cached("kick", lambda: mul(osc(curve([(0, 140), (0.12, 48)], 0.2, log=True), 0.2), env_exp(0.2, 0.06, 0.001)))
        clap = cached("clap", lambda: mul(biquad(noise(0.15, random.Random("clap")), "bp", 1500, 1.0), env_exp(0.15, 0.035, 0.001)))
        shaker = cached("shaker", lambda: mul(highpass1(noise(0.06, random.Random("shaker")), 5000), env_ar(0.06, 0.02, 0.04)))
        for k in range(4):
            if k % 2 == 0:
                items.append((t0 + k * beat, kick, 0.55))
            else:
                items.append((t0 + k * beat, clap, 0.22))
        for k in range(8):
            items.append((t0 + k * beat / 2, shaker, 0.07 if k % 2 else 0.045))
    music = mix(items, length + 1.5)
    return loop_fold(music, length)


# ================================================================ main

def main(argv):
    if "--list" in argv:
        for name in sorted(RECIPES):
            print(name)
        return 0
    words = [a for a in argv if not a.startswith("--")]
    have_voice = shutil.which("espeak-ng") is not None
    total = 0
    count = 0
    for name in sorted(RECIPES):
        if words and not any(w in name for w in words):
            continue
        fn, opt = RECIPES[name]
        path = os.path.join(OUT, name + ".wav")
        if opt["voice"] and not have_voice and os.path.exists(path):
            print(f"keep   {name} (no espeak-ng: the committed clip stays)")
            continue
        x = fn(random.Random(name))
        pcm = to_pcm(x, -3.0, fade=not opt["loop"], dc=not opt["loop"])
        os.makedirs(os.path.dirname(path), exist_ok=True)
        write_wav(path, pcm)
        count += 1
        total += len(pcm) * 2 + 44
        print(f"{len(pcm) / SR:5.2f} s  {name}")
    print(f"{count} clips, {total / 1e6:.2f} MB")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
