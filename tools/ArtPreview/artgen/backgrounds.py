"""The three dive backgrounds: Coral Bay lagoon, the kelp forest, the deep trench."""
import math
import random

from svg import OUT, Defs, write_plain, path, ellipse, circle, rect, line, group, light, dark, mix
from scenery import (wave_band, cloud, light_rays, coral_branch, fan_coral, brain_coral, weed, kelp, rock, shell,
                     starfish)

W, H = 1920, 1200
SKY = 175


def sky(defs, top, bottom, sun=None, clouds=True, hills="#5FB38A"):
    out = [rect(0, 0, W, SKY + 30, 0, defs.lin([(0, top), (1, bottom)]), None, 0)]
    if sun:
        out.append(circle(sun[0], sun[1], 95, sun[2], None, 0, 0.25))
        out.append(circle(sun[0], sun[1], 58, sun[3], OUT, 3))
    if clouds:
        for cx, cy, s in ((260, 70, 60), (900, 50, 45), (1400, 95, 55)):
            out += cloud(cx, cy, s, 0.95)
    if hills:
        out.append(path([(1050, SKY + 4), (1120, SKY - 40), (1200, SKY - 55), (1290, SKY - 25), (1350, SKY + 4)], hills, OUT, 3))
        out.append(path([(120, SKY + 4), (170, SKY - 22), (240, SKY - 30), (300, SKY + 4)], dark(hills, 0.15), OUT, 3))
    return out


def water(defs, c0, c1, c2):
    out = [rect(0, SKY, W, H - SKY, 0, defs.lin([(0, c0), (0.5, c1), (1, c2)]), None, 0)]
    out.append(wave_band(SKY, W, 7, 160, light(c0, 0.45), OUT, 4, depth=14))
    out.append(wave_band(SKY + 14, W, 5, 120, c0, None, 0, 0.9, depth=16, phase=0.3))
    for i in range(14):
        x = 70 + i * 137
        out.append(line([(x, SKY + 40 + (i % 3) * 18), (x + 50, SKY + 40 + (i % 3) * 18)], "#FFFFFF", 4, 0.35))
    return out


def bubbles(seed, n, y0, y1, colour="#FFFFFF", opacity=0.5):
    rnd = random.Random(seed)
    out = []
    for _ in range(n):
        x, y, r = rnd.uniform(20, W - 20), rnd.uniform(y0, y1), rnd.uniform(4, 12)
        out.append(circle(x, y, r, None, colour, 2.5, opacity))
        out.append(circle(x - r * 0.35, y - r * 0.35, r * 0.25, colour, None, 0, opacity))
    return out


def seabed(defs, y, col, seed, amp=22):
    rnd = random.Random(seed)
    pts = [(-20, H + 10)] + [(x, y + amp * math.sin(x / 260 + seed) + rnd.uniform(-5, 5)) for x in range(-20, W + 61, 60)] + [(W + 40, H + 10)]
    return [path(pts, defs.lin([(0, light(col, 0.15)), (1, dark(col, 0.2))]), OUT, 4)]


def far_reef(col, y, seed, opacity=0.35):
    rnd = random.Random(seed)
    pts = [(-20, H)] + [(x, y - rnd.uniform(0, 90) - 40 * math.sin(x / 300)) for x in range(-20, W + 81, 80)] + [(W + 40, H)]
    return [path(pts, col, None, 0, opacity)]


def bg0():
    d = Defs()
    s = sky(d, "#6CC8FF", "#D8F3FF", sun=(1700, 70, "#FFF6B0", "#FFE45C"))
    s += water(d, "#4FE0E8", "#23B4D8", "#1787BE")
    s += light_rays(d, W, SKY, 900, 7, 3)
    s += far_reef("#1D9CC0", 930, 1, 0.5) + far_reef("#2AA8C4", 990, 2, 0.45)
    s += bubbles(5, 18, 300, 900)
    s += seabed(d, 1060, "#F4D58D", 1)
    sw = 4
    s += rock(180, 1080, 240, 120, "#7FA0B0", sw, 1) + rock(1650, 1085, 300, 150, "#8AA8B8", sw, 2)
    s += coral_branch(120, 1075, 260, "#FF6F91", sw, 1) + coral_branch(420, 1085, 200, "#FF9F43", sw, 2)
    s += fan_coral(700, 1080, 120, "#B86BFF", sw) + brain_coral(880, 1088, 70, "#FFB36B", sw)
    s += weed(1000, 1090, 170, "#3DBE6A", sw, 3) + coral_branch(1180, 1085, 240, "#FF5E7E", sw, 4)
    s += weed(1350, 1090, 130, "#4CCB7A", sw, 5, 2) + coral_branch(1560, 1000, 180, "#FFD23F", sw, 6)
    s += fan_coral(1830, 1085, 110, "#FF7FBF", sw) + weed(1760, 1095, 150, "#2FAF5A", sw, 7)
    s += brain_coral(300, 1095, 50, "#FFA07A", sw) + weed(560, 1095, 120, "#40C070", sw, 9, 2)
    for x, c in ((620, "#FF8C6B"), (1460, "#FFB0C8"), (1080, "#FFE08A")):
        s += shell(x, 1130, 20, c, 3)
    s += starfish(760, 1150, 24, "#FF7043", 3, -80) + starfish(1290, 1140, 20, "#FFB74D", 3, -100)
    write_plain("places/dive_bg_0", W, H, s, d)


def bg1():
    d = Defs()
    s = sky(d, "#7FB6E8", "#DCEBF7", sun=(1650, 80, "#FFF2C0", "#FFE08A"), hills="#4E8F7A")
    s += water(d, "#3B9BD8", "#1F62B0", "#0F3478")
    s += light_rays(d, W, SKY, 800, 5, 11, 0.16)
    s += far_reef("#17427F", 900, 3, 0.6)
    for i, x in enumerate(range(60, W, 230)):
        s += [group(kelp(x + (i % 2) * 40, 1120, 520 + (i * 97) % 260, "#3E9E5A", 3, i), opacity=0.45)]
    s += bubbles(7, 16, 260, 850, "#CFE8FF", 0.45)
    s += seabed(d, 1070, "#5E7D6A", 2, 26)
    sw = 4
    s += rock(250, 1090, 320, 170, "#4D6378", sw, 5) + rock(1500, 1095, 360, 140, "#506A80", sw, 6)
    for i, x in enumerate((90, 520, 860, 1230, 1760)):
        s += kelp(x, 1110, 600 + (i * 131) % 250, "#4CB86A", sw, i + 20)
    s += weed(700, 1100, 140, "#3A9A5A", sw, 4) + weed(1050, 1105, 110, "#2F8A50", sw, 6, 2) + weed(1900, 1100, 150, "#3A9A5A", sw, 8)
    s += shell(960, 1140, 18, "#D9C3A0", 3) + starfish(1380, 1150, 20, "#E06A4A", 3)
    write_plain("places/dive_bg_1", W, H, s, d)


def bg2():
    d = Defs()
    s = sky(d, "#4A4E9A", "#B99AD8", sun=(1700, 90, "#FFD9A0", "#FFC070"), clouds=False, hills="#3A3F70")
    s += cloud(400, 80, 50, 0.6, "#C9B8E8") + cloud(1200, 60, 40, 0.5, "#C9B8E8")
    s += water(d, "#2B5C9E", "#132E66", "#050B22")
    s += light_rays(d, W, SKY, 600, 4, 21, 0.1)
    sw = 4
    cliff_l = [(-20, SKY + 60), (120, SKY + 160), (180, 420), (140, 620), (260, 820), (230, 1000), (360, H + 20), (-20, H + 20)]
    cliff_r = [(W + 20, SKY + 90), (1800, 330), (1840, 540), (1700, 760), (1760, 940), (1620, H + 20), (W + 20, H + 20)]
    for pts in (cliff_l, cliff_r):
        s.append(path(pts, d.lin([(0, "#25335C"), (1, "#0A1024")], 0, 0, 1, 0), OUT, sw))
    s += far_reef("#0B1634", 1000, 8, 0.8)
    s += seabed(d, 1110, "#1A2240", 3, 16)
    rnd = random.Random(4)
    for _ in range(70):
        x, y, r = rnd.uniform(0, W), rnd.uniform(400, 1150), rnd.uniform(2, 6)
        c = rnd.choice(["#6FF7FF", "#B6FF6F", "#FF8FF0", "#FFF08A"])
        s += [circle(x, y, r * 3, c, None, 0, 0.15), circle(x, y, r, c, None, 0, 0.9)]
    for x, c in ((420, "#5FFFE0"), (760, "#FF7FE8"), (1180, "#8FFF7F"), (1460, "#7FD8FF")):
        for k in range(5):
            a = -150 + k * 30
            tip = (x + 60 * math.cos(math.radians(a)), 1120 + 60 * math.sin(math.radians(a)))
            s.append(line([(x, 1125), ((x + tip[0]) / 2 + 6, (1125 + tip[1]) / 2 - 10), tip], c, 9, 0.8, smooth=True))
            s += [circle(tip[0], tip[1], 16, c, None, 0, 0.25), circle(tip[0], tip[1], 6, "#FFFFFF", None, 0, 0.9)]
    s += rock(900, 1130, 260, 110, "#2A3458", sw, 9) + rock(1650, 1140, 200, 90, "#2A3458", sw, 10)
    s += bubbles(9, 10, 260, 800, "#9FC8FF", 0.35)
    write_plain("places/dive_bg_2", W, H, s, d)


def write_all():
    bg0()
    bg1()
    bg2()
