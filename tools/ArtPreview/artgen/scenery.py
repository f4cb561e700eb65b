"""Reusable scenery pieces drawn in pixels: corals, weeds, rocks, light rays, waves, clouds, palms."""
import math
import random

from svg import OUT, path, ellipse, circle, rect, line, group, light, dark, mix, xform, star_pts


def wave_band(y, w, amp, period, fill, stroke=None, sw=0, opacity=None, depth=60, phase=0):
    pts = [(x, y + amp * math.sin((x / period + phase) * 2 * math.pi)) for x in range(-20, w + 41, 20)]
    pts += [(w + 40, y + depth), (-20, y + depth)]
    return path(pts, fill, stroke, sw, opacity, smooth=False)


def cloud(cx, cy, s, opacity=1.0, shade="#D7ECFA"):
    blobs = [(-0.9, 0.15, 0.45), (-0.35, -0.2, 0.6), (0.3, -0.3, 0.55), (0.85, 0.1, 0.42), (0, 0.2, 0.55)]
    out = [ellipse(cx + bx * s, cy + by * s + s * 0.12, r * s, r * s * 0.8, shade, None, 0, opacity) for bx, by, r in blobs]
    out += [ellipse(cx + bx * s, cy + by * s, r * s, r * s * 0.8, "#FFFFFF", None, 0, opacity) for bx, by, r in blobs]
    return out


def light_rays(defs, w, top, bottom, n, seed, opacity=0.22):
    rnd = random.Random(seed)
    fill = defs.lin([(0, ("#FFFFFF", 0.9)), (1, ("#FFFFFF", 0))])
    out = []
    for i in range(n):
        x = w * (i + 0.3 + rnd.random() * 0.4) / n
        wt = 40 + rnd.random() * 60
        skew = 120 + rnd.random() * 80
        out.append(path([(x, top), (x + wt, top), (x + wt * 2.6 + skew, bottom), (x + skew - wt * 0.6, bottom)], fill, None, 0,
                        opacity * (0.6 + rnd.random() * 0.6), smooth=False))
    return out


def coral_branch(x, y, h, col, sw, seed, spread=40):
    rnd = random.Random(seed)
    out = []

    def branch(x0, y0, ang, length, width, depth):
        x1 = x0 + length * math.cos(math.radians(ang))
        y1 = y0 - length * math.sin(math.radians(ang))
        out.append(line([(x0, y0), ((x0 + x1) / 2 + rnd.uniform(-4, 4), (y0 + y1) / 2), (x1, y1)], OUT, width + sw * 2, smooth=True))
        out.append(line([(x0, y0), ((x0 + x1) / 2, (y0 + y1) / 2), (x1, y1)], col, width, smooth=True))
        if depth > 0:
            for da in (-spread * 0.6 - rnd.uniform(0, 15), spread * 0.6 + rnd.uniform(0, 15)):
                branch(x1, y1, ang + da, length * 0.68, width * 0.72, depth - 1)
        else:
            out.append(circle(x1, y1, width * 0.62, light(col, 0.35), None))
    branch(x, y, 90 + rnd.uniform(-8, 8), h * 0.42, h * 0.09, 3)
    # draw all outlines first, then the fills
    return [s for s in out if OUT in s.svg] + [s for s in out if OUT not in s.svg]


def fan_coral(x, y, r, col, sw):
    pts = [(x, y)] + [(x + r * math.cos(math.radians(a)) * (0.9 + 0.1 * math.sin(a)), y - r * math.sin(math.radians(a))) for a in range(15, 170, 12)]
    out = [path(pts, col, OUT, sw)]
    for a in range(30, 160, 22):
        out.append(line([(x, y), (x + r * 0.85 * math.cos(math.radians(a)), y - r * 0.85 * math.sin(math.radians(a)))], dark(col, 0.25), sw * 0.6, 0.7))
    return out


def brain_coral(x, y, r, col, sw):
    out = [path([(x - r, y), (x - r * 0.95, y - r * 0.5), (x - r * 0.5, y - r * 0.92), (x, y - r), (x + r * 0.5, y - r * 0.92), (x + r * 0.95, y - r * 0.5), (x + r, y)], col, OUT, sw)]
    for i in range(3):
        rr = r * (0.8 - i * 0.22)
        out.append(line([(x - rr, y - 2), (x - rr * 0.7, y - rr * 0.75), (x, y - rr * 0.95), (x + rr * 0.7, y - rr * 0.75), (x + rr, y - 2)], dark(col, 0.2), sw * 0.7, 0.8, smooth=True))
    return out


def weed(x, y, h, col, sw, seed, blades=3):
    rnd = random.Random(seed)
    out = []
    for b in range(blades):
        bx = x + (b - blades / 2) * 10
        pts_l, pts_r = [], []
        n = 6
        for i in range(n + 1):
            t = i / n
            cx = bx + math.sin(t * 4 + seed + b) * 14 * t
            wdt = 9 * (1 - t) + 2
            pts_l.append((cx - wdt, y - h * t * (0.7 + 0.3 * ((b + 1) % 2))))
            pts_r.append((cx + wdt, y - h * t * (0.7 + 0.3 * ((b + 1) % 2))))
        out.append(path(pts_l + list(reversed(pts_r)), mix(col, "#FFFFFF", rnd.random() * 0.15), OUT, sw))
    return out


def kelp(x, y, h, col, sw, seed):
    rnd = random.Random(seed)
    out = []
    stem = [(x + math.sin(i * 0.7 + seed) * 18, y - h * i / 10) for i in range(11)]
    out.append(line(stem, OUT, sw * 2 + 8, smooth=True))
    out.append(line(stem, dark(col, 0.1), 8, smooth=True))
    for i in range(1, 10):
        sx, sy = stem[i]
        side = 1 if i % 2 else -1
        L = 50 + rnd.random() * 30
        pts = [(sx, sy), (sx + side * L * 0.5, sy - 22), (sx + side * L, sy - 10), (sx + side * L * 0.55, sy + 6)]
        out.append(path(pts, col, OUT, sw))
        out.append(circle(sx + side * 6, sy - 2, 6, "#E8C04A", OUT, sw * 0.6))
    return out


def rock(x, y, w, h, col, sw, seed):
    rnd = random.Random(seed)
    n = 9
    pts = [(x - w / 2, y)]
    for i in range(1, n):
        t = i / n
        pts.append((x - w / 2 + w * t, y - h * math.sin(math.pi * t) * (0.75 + rnd.random() * 0.35)))
    pts.append((x + w / 2, y))
    out = [path(pts, col, OUT, sw)]
    out.append(path([(x - w * 0.3, y - h * 0.5), (x - w * 0.1, y - h * 0.8), (x + w * 0.05, y - h * 0.7), (x - w * 0.15, y - h * 0.45)], light(col, 0.25), None, 0, 0.7))
    return out


def shell(x, y, s, col, sw):
    pts = [(x - s, y), (x - s * 0.8, y - s * 0.7), (x, y - s), (x + s * 0.8, y - s * 0.7), (x + s, y)]
    out = [path(pts, col, OUT, sw)]
    for a in (-0.5, 0, 0.5):
        out.append(line([(x, y), (x + a * s * 1.2, y - s * 0.85)], dark(col, 0.25), sw * 0.6))
    return out


def starfish(x, y, s, col, sw, rot=-90):
    return [path(star_pts(x, y, s, s * 0.45, 5, rot), col, OUT, sw),
            circle(x, y, s * 0.12, light(col, 0.4), None)]


def palm(x, y, h, sw, lean=10):
    trunk = [(x, y), (x + lean * 0.5, y - h * 0.5), (x + lean, y - h)]
    out = [line(trunk, OUT, 22 + sw * 2, smooth=True), line(trunk, "#A8743E", 22, smooth=True)]
    for i in range(1, 5):
        t = i / 5
        out.append(line([(x + lean * t - 10, y - h * t), (x + lean * t + 10, y - h * t - 4)], "#7E5128", 3))
    tx, ty = x + lean, y - h
    for a in (-160, -120, -60, -20, 20, 200):
        L = h * 0.55
        ex, ey = tx + L * math.cos(math.radians(a)), ty + L * 0.55 * math.sin(math.radians(a)) + L * 0.25
        mx, my = tx + L * 0.5 * math.cos(math.radians(a)), ty - L * 0.25 + L * 0.3 * math.sin(math.radians(a))
        out.append(path([(tx, ty), (mx, my - 14), (ex, ey), (mx, my + 8)], "#3FAE4A", OUT, sw))
    out.append(circle(tx - 6, ty + 6, 9, "#6B4423", OUT, sw * 0.7))
    out.append(circle(tx + 8, ty + 8, 9, "#6B4423", OUT, sw * 0.7))
    return out
