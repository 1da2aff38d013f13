"""Small synthesis toolkit for the render script: python3 standard library only.

Signals are plain lists of floats at SR samples a second. Every function returns a new list.
"""
import array
import math
import sys
import wave

SR = 22050
TAU = 2.0 * math.pi


def n_of(d):
    return max(1, int(round(d * SR)))


def dur(x):
    return len(x) / SR


def vals(v, n):
    """A constant, a list or a function of time (s) as n samples."""
    if callable(v):
        return [float(v(i / SR)) for i in range(n)]
    if isinstance(v, (list, tuple)):
        if len(v) >= n:
            return list(v[:n])
        return list(v) + [v[-1]] * (n - len(v))
    return [float(v)] * n


def is_const(v):
    return not callable(v) and not isinstance(v, (list, tuple))


def curve(points, d, log=False):
    """Piecewise-linear (or, with log, piecewise-exponential) curve through (t, value) points."""
    n = n_of(d)
    pts = sorted(points)
    out = [0.0] * n
    j = 0
    last = len(pts) - 1
    for i in range(n):
        t = i / SR
        while j < last - 1 and t > pts[j + 1][0]:
            j += 1
        t0, v0 = pts[j]
        t1, v1 = pts[min(j + 1, last)]
        if t <= t0 or t1 <= t0:
            v = v0 if t <= t0 else v1
        elif t >= t1:
            v = v1
        else:
            u = (t - t0) / (t1 - t0)
            v = v0 * (v1 / v0) ** u if log else v0 + (v1 - v0) * u
        out[i] = v
    return out


# ---------------------------------------------------------------- oscillators

def _blep(t, dt):
    if t < dt:
        t /= dt
        return t + t - t * t - 1.0
    if t > 1.0 - dt:
        t = (t - 1.0) / dt
        return t * t + t + t + 1.0
    return 0.0


def osc(freq, d, shape="sine", phase=0.0, pw=0.5):
    """sine, saw, square (pulse width pw), tri; band-limited saw and square (polyBLEP)."""
    n = n_of(d)
    f = vals(freq, n)
    out = [0.0] * n
    ph = phase % 1.0
    sin = math.sin
    if shape == "sine":
        for i in range(n):
            out[i] = sin(TAU * ph)
            ph += f[i] / SR
            ph -= int(ph)
    elif shape == "saw":
        for i in range(n):
            dt = min(0.5, abs(f[i]) / SR)
            out[i] = 2.0 * ph - 1.0 - _blep(ph, dt)
            ph += f[i] / SR
            ph -= int(ph)
    elif shape == "square":
        for i in range(n):
            dt = min(0.5, abs(f[i]) / SR)
            p2 = (ph + 1.0 - pw) % 1.0
            a = 2.0 * ph - 1.0 - _blep(ph, dt)
            b = 2.0 * p2 - 1.0 - _blep(p2, dt)
            out[i] = (a - b) * 0.5
            ph += f[i] / SR
            ph -= int(ph)
    elif shape == "tri":
        for i in range(n):
            out[i] = 1.0 - 4.0 * abs(ph - 0.5)
            ph += f[i] / SR
            ph -= int(ph)
    else:
        raise ValueError(shape)
    return out


def fm(carrier, ratio, index, d, phase=0.0):
    """Two-operator FM: carrier frequency (any form), modulator at carrier*ratio, index (any form)."""
    n = n_of(d)
    fc = vals(carrier, n)
    ix = vals(index, n)
    out = [0.0] * n
    pc = phase
    pm = 0.0
    sin = math.sin
    for i in range(n):
        out[i] = sin(TAU * pc + ix[i] * sin(TAU * pm))
        pc += fc[i] / SR
        pm += fc[i] * ratio / SR
    return out


def noise(d, rng, amp=1.0):
    return [rng.uniform(-amp, amp) for _ in range(n_of(d))]


def vibrato(base, rate, depth, d, phase=0.0):
    """A frequency curve: base (any form) times 1 + depth*sin(rate)."""
    n = n_of(d)
    b = vals(base, n)
    r = vals(rate, n)
    dp = vals(depth, n)
    out = [0.0] * n
    ph = phase / TAU
    for i in range(n):
        out[i] = b[i] * (1.0 + dp[i] * math.sin(TAU * ph))
        ph += r[i] / SR
    return out


def jitter(base, rng, amount, d, smooth=80.0):
    """A frequency curve with a slow random wobble (smooth: corner of the wobble in Hz)."""
    n = n_of(d)
    b = vals(base, n)
    w = lowpass1([rng.uniform(-1, 1) for _ in range(n)], smooth)
    k = 1.0 / max(1e-9, max(abs(v) for v in w))
    return [b[i] * (1.0 + amount * w[i] * k) for i in range(n)]


# ---------------------------------------------------------------- envelopes

def env_exp(d, tau, attack=0.002):
    n = n_of(d)
    na = max(1, int(attack * SR))
    return [(i / na if i < na else 1.0) * math.exp(-i / (tau * SR)) for i in range(n)]


def env_ar(d, attack, release, curve_pow=1.0):
    n = n_of(d)
    na = max(1, int(attack * SR))
    nr = max(1, int(release * SR))
    out = [1.0] * n
    for i in range(min(na, n)):
        out[i] = (i / na) ** curve_pow
    for i in range(max(0, n - nr), n):
        out[i] *= ((n - 1 - i) / nr) ** curve_pow
    return out


def env_adsr(d, a, dcy, s, r):
    return curve([(0, 0), (a, 1), (a + dcy, s), (max(a + dcy, d - r), s), (d, 0)], d)


# ---------------------------------------------------------------- arithmetic

def mul(*xs):
    n = min(len(x) for x in xs)
    out = list(xs[0][:n])
    for x in xs[1:]:
        for i in range(n):
            out[i] *= x[i]
    return out


def gain(x, g):
    return [v * g for v in x]


def add(*xs):
    n = max(len(x) for x in xs)
    out = [0.0] * n
    for x in xs:
        for i, v in enumerate(x):
            out[i] += v
    return out


def mix(items, d=None):
    """items: (start seconds, signal[, gain]); length d or the end of the last item."""
    end = 0
    for it in items:
        end = max(end, int(round(it[0] * SR)) + len(it[1]))
    n = n_of(d) if d is not None else end
    out = [0.0] * n
    for it in items:
        s0 = int(round(it[0] * SR))
        g = it[2] if len(it) > 2 else 1.0
        x = it[1]
        for i in range(len(x)):
            j = s0 + i
            if 0 <= j < n:
                out[j] += x[i] * g
    return out


def concat(*xs):
    out = []
    for x in xs:
        out.extend(x)
    return out


def silence(d):
    return [0.0] * n_of(d)


def pad(x, d):
    n = n_of(d)
    return (x + [0.0] * (n - len(x)))[:n]


def impulses(times, d, amps=None):
    out = [0.0] * n_of(d)
    for k, t in enumerate(times):
        i = int(round(t * SR))
        if 0 <= i < len(out):
            out[i] += amps[k] if amps else 1.0
    return out


def peak(x):
    return max(abs(v) for v in x) if x else 0.0


def normalize(x, level=1.0):
    p = peak(x)
    return gain(x, level / p) if p > 0 else list(x)


def clip_soft(x, drive=1.0):
    return [math.tanh(v * drive) for v in x]


# ---------------------------------------------------------------- filters

def lowpass1(x, fc):
    out = [0.0] * len(x)
    f = vals(fc, len(x))
    y = 0.0
    for i, v in enumerate(x):
        a = 1.0 - math.exp(-TAU * min(f[i], SR * 0.49) / SR)
        y += a * (v - y)
        out[i] = y
    return out


def highpass1(x, fc):
    lp = lowpass1(x, fc)
    return [a - b for a, b in zip(x, lp)]


def dc_block(x, r=0.995):
    out = [0.0] * len(x)
    px = py = 0.0
    for i, v in enumerate(x):
        py = v - px + r * py
        px = v
        out[i] = py
    return out


def _coefs(kind, f, q, gain_db):
    w = TAU * min(max(f, 10.0), SR * 0.45) / SR
    cw = math.cos(w)
    sw = math.sin(w)
    alpha = sw / (2.0 * q)
    if kind == "lp":
        b0, b1, b2 = (1 - cw) / 2, 1 - cw, (1 - cw) / 2
        a0, a1, a2 = 1 + alpha, -2 * cw, 1 - alpha
    elif kind == "hp":
        b0, b1, b2 = (1 + cw) / 2, -(1 + cw), (1 + cw) / 2
        a0, a1, a2 = 1 + alpha, -2 * cw, 1 - alpha
    elif kind == "bp":
        b0, b1, b2 = alpha, 0.0, -alpha
        a0, a1, a2 = 1 + alpha, -2 * cw, 1 - alpha
    elif kind == "peak":
        A = 10 ** (gain_db / 40)
        b0, b1, b2 = 1 + alpha * A, -2 * cw, 1 - alpha * A
        a0, a1, a2 = 1 + alpha / A, -2 * cw, 1 - alpha / A
    else:
        raise ValueError(kind)
    return b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0


def biquad(x, kind, f, q=0.707, gain_db=0.0, step=32):
    """RBJ biquad: lp, hp, bp (0 dB peak), peak; f may change in time (coefficients every step)."""
    n = len(x)
    const = is_const(f)
    fv = None if const else vals(f, n)
    b0, b1, b2, a1, a2 = _coefs(kind, f if const else fv[0], q, gain_db)
    x1 = x2 = y1 = y2 = 0.0
    out = [0.0] * n
    for i in range(n):
        if not const and i % step == 0:
            b0, b1, b2, a1, a2 = _coefs(kind, fv[i], q, gain_db)
        v = x[i]
        y = b0 * v + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
        x2, x1, y2, y1 = x1, v, y1, y
        out[i] = y
    return out


def bandpass(x, lo, hi):
    return biquad(biquad(x, "hp", lo), "lp", hi)


def modes(x, params):
    """Excites two-pole resonators: params is a list of (frequency Hz, decay tau s, amplitude)."""
    n = len(x)
    out = [0.0] * n
    for f, tau, amp in params:
        if f >= SR * 0.48:
            continue
        r = math.exp(-1.0 / (tau * SR))
        w = TAU * f / SR
        c1 = 2 * r * math.cos(w)
        c2 = -r * r
        g = amp * math.sin(w)
        y1 = y2 = 0.0
        for i in range(n):
            y = c1 * y1 + c2 * y2 + x[i]
            y2, y1 = y1, y
            out[i] += g * y
    return out


def formants(src, params, step=32):
    """Parallel band-pass formants: params is a list of (frequency (any form), Q, gain)."""
    outs = [gain(biquad(src, "bp", f, q, step=step), g) for f, q, g in params]
    return add(*outs)


def comb_reverb(x, mix_=0.25, size=1.0, tail=0.8, damp=0.4):
    """A small Schroeder reverb (four combs, two all-passes); adds tail seconds."""
    n = len(x) + n_of(tail)
    dry = x + [0.0] * (n - len(x))
    wet = [0.0] * n
    for dl, fb in ((1557, 0.80), (1617, 0.79), (1491, 0.81), (1422, 0.78)):
        d = max(1, int(dl * size * SR / 44100))
        buf = [0.0] * d
        k = 0
        lp = 0.0
        for i in range(n):
            y = buf[k]
            lp = y * (1 - damp) + lp * damp
            buf[k] = dry[i] + lp * fb
            k = (k + 1) % d
            wet[i] += y * 0.25
    for dl in (225, 556):
        d = max(1, int(dl * size * SR / 44100))
        buf = [0.0] * d
        k = 0
        for i in range(n):
            b = buf[k]
            y = -wet[i] + b
            buf[k] = wet[i] + b * 0.5
            k = (k + 1) % d
            wet[i] = y
    return [dry[i] * (1 - mix_) + wet[i] * mix_ for i in range(n)]


def echo(x, delay, fb=0.35, count=4):
    items = [(0, x, 1.0)]
    for k in range(1, count + 1):
        items.append((delay * k, x, fb ** k))
    return mix(items)


def pluck(f, d, rng, damp=0.5, bright=1.0):
    """Karplus-Strong string."""
    n = n_of(d)
    p = max(2, int(round(SR / f)))
    buf = [rng.uniform(-1, 1) for _ in range(p)]
    if bright < 1.0:
        buf = lowpass1(buf, 200 + bright * 8000)
    out = [0.0] * n
    k = 0
    for i in range(n):
        v = buf[k]
        nxt = buf[(k + 1) % p]
        buf[k] = (v * damp + nxt * (1 - damp)) * 0.996
        out[i] = v
        k = (k + 1) % p
    return out


# ---------------------------------------------------------------- building blocks

def tone(f, d, shape="sine", attack=0.005, tau=None, release=0.02, amp=1.0):
    e = env_exp(d, tau, attack) if tau else env_ar(d, attack, release)
    return gain(mul(osc(f, d, shape), e), amp)


def click(rng, d=0.02, params=((3000, 0.004, 1.0),), burst=0.002, amp=1.0):
    """A short noise burst ringing a few modes: clicks, taps, knocks."""
    ex = mul(noise(d, rng), env_exp(d, burst, 0.0002))
    return gain(modes(ex, params), amp)


def bell(f, d, partials=((1, 1.0, 1.0), (2.0, 0.6, 0.5), (2.76, 0.5, 0.35), (5.4, 0.3, 0.2), (8.93, 0.2, 0.1)),
         tau=1.0, attack=0.001):
    """Additive bell: partials are (ratio, amplitude, decay scale)."""
    n = n_of(d)
    out = [0.0] * n
    na = max(1, int(attack * SR))
    for ratio, a, ts in partials:
        fr = f * ratio
        if fr >= SR * 0.48:
            continue
        t_ = tau * ts
        for i in range(n):
            e = math.exp(-i / (t_ * SR)) * (i / na if i < na else 1.0)
            out[i] += a * e * math.sin(TAU * fr * i / SR)
    # let whatever still rings at the end die away over the last third instead of stopping
    nr = n // 3
    for i in range(nr):
        out[n - 1 - i] *= 0.5 - 0.5 * math.cos(math.pi * i / nr)
    return out


def marimba(f, d=0.6, bright=0.4):
    return bell(f, d, ((1, 1.0, 1.0), (3.9, bright, 0.25), (10.0, bright * 0.3, 0.08)), tau=0.35)


def piano(f, d, rng, vel=1.0):
    """Additive piano-like note: slightly stretched partials, faster decay upwards, a hammer thump."""
    n = n_of(d)
    out = [0.0] * n
    B = 0.0004
    for k in range(1, 10):
        fk = k * f * math.sqrt(1 + B * k * k)
        if fk >= SR * 0.45:
            break
        a = vel / k ** 1.4 * (1.0 if k > 1 else 1.2)
        tau = 1.2 / (1 + 0.5 * k) * (440.0 / max(f, 110)) ** 0.3
        det = 1.0 + rng.uniform(-0.0008, 0.0008)
        for i in range(n):
            t = i / SR
            out[i] += a * math.exp(-t / tau) * (0.6 * math.sin(TAU * fk * t) + 0.4 * math.sin(TAU * fk * det * t))
    hammer = mul(lowpass1(noise(0.03, rng), 2500), env_exp(0.03, 0.006, 0.0005))
    out = mix([(0, out), (0, hammer, 0.15 * vel)])
    return mul(out, env_ar(d, 0.002, 0.05))


def midi(m):
    return 440.0 * 2 ** ((m - 69) / 12.0)


NOTE = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}


def note(name):
    """'C4', 'F#5', 'Bb3' as Hz."""
    base = NOTE[name[0]]
    rest = name[1:]
    if rest.startswith("#"):
        base += 1
        rest = rest[1:]
    elif rest.startswith("b"):
        base -= 1
        rest = rest[1:]
    return midi(12 * (int(rest) + 1) + base)


def loop_crossfade(x, period):
    """Makes a seamless loop of `period` seconds from a longer render (x must be longer)."""
    p = n_of(period)
    f = len(x) - p
    assert f > 0, "render longer than the loop"
    f = min(f, p)
    out = list(x[:p])
    for i in range(f):
        th = (i / f) * math.pi / 2
        out[i] = x[p + i] * math.cos(th) + x[i] * math.sin(th)
    return out


def loop_fold(x, period):
    """Makes a seamless loop by folding everything past `period` back onto the start (tails of notes)."""
    p = n_of(period)
    out = [0.0] * p
    for i, v in enumerate(x):
        out[i % p] += v
    return out


# ---------------------------------------------------------------- files

def to_pcm(x, peak_db=-3.0, fade=True, dc=True):
    """Floats to 16-bit samples with the peak at peak_db dBFS (after the DC blocker and the fades)."""
    y = dc_block(x) if dc else list(x)
    n = len(y)
    if fade:
        # 1 ms in, up to 30 ms out (raised cosine), so no clip starts or ends on a step
        nf = min(n // 4, int(0.001 * SR))
        for i in range(nf):
            y[i] *= i / nf
        nf = min(n // 4, int(0.03 * SR))
        for i in range(nf):
            y[n - 1 - i] *= 0.5 - 0.5 * math.cos(math.pi * i / nf)
    p = peak(y)
    if p <= 0:
        raise ValueError("silent clip")
    g = 10 ** (peak_db / 20.0) / p
    pcm = array.array("h", [max(-32767, min(32767, int(round(v * g * 32767)))) for v in y])
    if sys.byteorder == "big":
        pcm.byteswap()
    return pcm


def write_wav(path, pcm):
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(SR)
        w.writeframes(pcm.tobytes())


def read_wav(path):
    """Mono 16-bit WAV as floats (resampled linearly to SR if needed)."""
    with wave.open(path, "rb") as w:
        ch, sw, rate, n = w.getnchannels(), w.getsampwidth(), w.getframerate(), w.getnframes()
        raw = w.readframes(n)
    if sw != 2:
        raise ValueError("16-bit WAV expected")
    a = array.array("h")
    a.frombytes(raw)
    if sys.byteorder == "big":
        a.byteswap()
    x = [a[i] / 32768.0 for i in range(0, len(a), ch)]
    if rate != SR:
        m = int(len(x) * SR / rate)
        x = [x[min(len(x) - 1, int(i * rate / SR))] for i in range(m)]
    return x


def trim(x, threshold=0.01, keep=0.02):
    p = peak(x)
    if p == 0:
        return x
    t = threshold * p
    i0 = next((i for i, v in enumerate(x) if abs(v) > t), 0)
    i1 = len(x) - next((i for i, v in enumerate(reversed(x)) if abs(v) > t), 0)
    k = int(keep * SR)
    return x[max(0, i0 - k):min(len(x), i1 + k)]
