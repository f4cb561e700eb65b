"""The eight guns as held by the cat (grip at 0,0, muzzle to the right) and their hook heads (pointing up)."""
import math

from svg import OUT, path, ellipse, circle, rect, line, group, light, dark, mix, xform, star_pts

GUNS = ["Default", "Sharp", "AutoMag", "TripleHook", "QuadHook", "Saw", "Gatling", "Predator"]
# metal trim per gun level: iron, bronze, silver, gold, crystal
TRIM = ["#8F9BA8", "#D08A3C", "#D9E2EA", "#F5C534", "#C08BFF"]
BODY = {"Default": "#A86F3C", "Sharp": "#3D8FD6", "AutoMag": "#5D6B7A", "TripleHook": "#3FAE6A", "QuadHook": "#E0703A",
        "Saw": "#D64545", "Gatling": "#4A4F5C", "Predator": "#2E3C58"}


# Each level makes the gun a little bigger, about the grip: the top level is a fifth larger.
GROWTH = 0.05
# barrel top and bottom at the gun's middle, and where the level bands wrap round it
BARREL = {"Default": (-10, 4, (44, 32)), "Sharp": (-9, 2, (64, 52)), "AutoMag": (-12, 5, (42, 34)),
          "TripleHook": (-12, 8, (28, 20)), "QuadHook": (-16, 12, (30, 22)), "Saw": (-11, 7, (40, 32)),
          "Gatling": (-13, 11, (62, 70)), "Predator": (-16, 10, (60, 50))}


def grown(shapes, k, anchor=(0, 0)):
    """The shapes scaled by k about the anchor, as one group that knows its new extent."""
    ax, ay = anchor
    pts = [(ax + (x - ax) * k, ay + (y - ay) * k) for sh in shapes for x, y in sh.points]
    transform = f"translate({ax:.2f} {ay:.2f}) scale({k:.3f}) translate({-ax:.2f} {-ay:.2f})"
    return [group(shapes, transform=transform, points=pts)]


def soft_glow(cx, cy, rx, ry, colour):
    """A glow that fades out at its rim: a few stacked, ever fainter ellipses."""
    return [ellipse(cx, cy, rx * f, ry * f, colour, None, 0, o) for f, o in ((1.0, 0.14), (0.8, 0.18), (0.6, 0.24), (0.4, 0.3))]


def sparkle(x, y, r):
    return path(star_pts(x, y, r, r * 0.28, 4, -90), "#FFFFFF", None, 0, 0.95, smooth=False)


def upgrades(gun, lv, t, sw):
    """What the levels add to any gun: a trim band round the barrel at levels 2 and 3, and a sight from level 3."""
    top, bottom, bands = BARREL[gun]
    out = []
    for x in bands[:min(lv, 2)]:
        out.append(rect(x - 2.5, top - 1.5, 5, bottom - top + 3, 1.5, t, OUT, sw * 0.6))
    if lv >= 2:
        out.append(path([(-4, top + 1), (2, top - 7), (9, top - 7), (12, top + 1)], t, OUT, sw * 0.7, smooth=False))
    return out


def gem(x, y, r, lv, sw):
    if lv < 3:
        return []
    c = ["#FF4A6A", "#3FE0FF", "#FFFFFF"][lv - 3]
    return [path([(x, y - r), (x + r, y), (x, y + r), (x - r, y)], c, OUT, sw * 0.6, smooth=False),
            circle(x - r * 0.25, y - r * 0.3, r * 0.25, "#FFFFFF", None)]


def stock_and_grip(body, trim, sw, length=30):
    return [path([(-length, -6), (-length - 4, 8), (-6, 6), (-4, -8)], dark(body, 0.1), OUT, sw),
            path([(-4, 2), (6, 2), (4, 20), (-6, 18)], dark(body, 0.3), OUT, sw),
            rect(-length - 5, -7, 6, 15, 2, trim, OUT, sw * 0.7)]


def held_gun(gun, lv, sw=3):
    """Shapes of a gun at level lv (0..4) and the muzzle point; higher levels are bigger and richer."""
    k = 1 + GROWTH * lv
    shapes, (mx, my) = plain_gun(gun, lv, sw / k)
    if lv == 4:
        shapes = soft_glow(mx * 0.45, -3, mx * 0.75, 26, "#E2C8FF") + shapes
        shapes += [sparkle(mx - 6, -18, 7), sparkle(-22, -14, 5), sparkle(mx * 0.5, 12, 4)]
    return grown(shapes, k), (mx * k, my * k)


def plain_gun(gun, lv, sw):
    b, t = BODY[gun], TRIM[lv]
    s = stock_and_grip(b, t, sw)
    if gun == "Default":
        s += [rect(-6, -10, 64, 14, 6, b, OUT, sw), rect(56, -8, 14, 10, 3, t, OUT, sw), line([(4, -3), (50, -3)], light(b, 0.3), 2.5)]
        s += [rect(14, -12, 8, 18, 2, t, OUT, sw * 0.7)]
        m = (72, -3)
    elif gun == "Sharp":
        s += [rect(-6, -9, 86, 11, 5, b, OUT, sw), path([(80, -12), (98, -3), (80, 6)], t, OUT, sw, smooth=False),
              line([(6, -5), (70, -5)], light(b, 0.4), 2.5), rect(20, -16, 22, 7, 3, t, OUT, sw * 0.7)]
        m = (98, -3)
    elif gun == "AutoMag":
        s += [rect(-6, -12, 70, 17, 5, b, OUT, sw), rect(14, 4, 16, 22, 3, t, OUT, sw), rect(62, -8, 14, 10, 3, dark(b, 0.2), OUT, sw),
              rect(6, -18, 30, 7, 3, dark(b, 0.3), OUT, sw * 0.7), circle(50, -4, 3, t, None)]
        m = (76, -3)
    elif gun == "TripleHook":
        s += [rect(-6, -12, 44, 20, 6, b, OUT, sw)]
        for dy, ang in ((-14, 10), (0, 0), (14, -10)):
            pts = xform([(34, dy - 4), (78, dy - 4), (78, dy + 4), (34, dy + 4)], rot=-ang, cx=34, cy=dy)
            s.append(path(pts, dark(b, 0.15), OUT, sw, smooth=False))
            tip = xform([(78, dy)], rot=-ang, cx=34, cy=dy)[0]
            s.append(circle(tip[0], tip[1], 5, t, OUT, sw * 0.7))
        m = (80, -2)
    elif gun == "QuadHook":
        s += [rect(-6, -16, 46, 28, 7, b, OUT, sw)]
        for dy in (-12, -4, 4, 12):
            s.append(rect(38, dy - 3.5, 40, 7, 3, dark(b, 0.15) if dy % 8 else light(b, 0.1), OUT, sw * 0.8))
            s.append(rect(74, dy - 4.5, 8, 9, 2, t, OUT, sw * 0.6))
        m = (82, -2)
    elif gun == "Saw":
        s += [rect(-6, -11, 58, 18, 6, b, OUT, sw), rect(48, -6, 18, 8, 2, dark(b, 0.3), OUT, sw)]
        teeth = star_pts(80, -2, 22, 16, 12, 0)
        s += [path(teeth, t, OUT, sw, smooth=False), circle(80, -2, 11, light(t, 0.3), OUT, sw * 0.8), circle(80, -2, 4, OUT, None)]
        m = (80, -2)
    elif gun == "Gatling":
        s += [rect(-6, -14, 40, 26, 7, b, OUT, sw), rect(30, -13, 52, 24, 6, dark(b, 0.2), OUT, sw)]
        for dy in (-8, 0, 8):
            s.append(line([(34, dy - 1), (80, dy - 1)], light(b, 0.35), 3))
        s += [rect(76, -15, 10, 28, 3, t, OUT, sw), rect(42, -16, 8, 30, 2, t, OUT, sw * 0.7)]
        m = (86, -1)
    else:  # Predator: a heavy harpoon cannon with a scope
        s += [rect(-8, -16, 80, 26, 8, b, OUT, sw), path([(70, -12), (104, -7), (104, 3), (70, 8)], dark(b, 0.2), OUT, sw, smooth=False),
              rect(10, -30, 40, 11, 5, dark(b, 0.35), OUT, sw), circle(50, -24, 6, "#7FE8FF", OUT, sw * 0.7),
              rect(100, -10, 10, 16, 3, t, OUT, sw), line([(6, -6), (64, -6)], light(b, 0.3), 3)]
        s += [path([(20, 8), (30, 8), (26, 22), (16, 22)], t, OUT, sw * 0.8)]
        m = (110, -2)
    s += upgrades(gun, lv, t, sw)
    s += gem(20, -2, 5, lv, sw)
    if lv >= 1:
        s.append(line([(0, 4), (30, 4)], t, 2.5))
    return s, m


def hook_head(gun, lv, sw=2.5):
    """A projectile head pointing up (tip at the top), rope tied at the bottom (0, 0); it grows with the gun."""
    k = 1 + GROWTH * lv
    shapes = plain_hook(gun, lv, sw / k)
    if lv == 4:
        shapes = soft_glow(0, -24, 20, 30, "#E4CCFF") + shapes + [sparkle(9, -40, 4.5)]
    return grown(shapes, k)


def plain_hook(gun, lv, sw):
    t = TRIM[lv]
    m = mix(t, "#FFFFFF", 0.1)
    out = []
    out.append(circle(0, -2, 4, None, OUT, sw))
    if gun == "Default":
        out += [line([(0, -6), (0, -30), (-2, -38)], OUT, sw + 4), line([(0, -6), (0, -30), (-2, -38)], m, 4),
                path([(0, -8), (-12, -14), (-12, -26), (-8, -30), (-6, -20)], m, OUT, sw)]
    elif gun == "Sharp":
        out += [rect(-3, -26, 6, 22, 2, dark(t, 0.2), OUT, sw), path([(0, -46), (10, -24), (0, -28), (-10, -24)], m, OUT, sw, smooth=False)]
    elif gun == "AutoMag":
        out += [rect(-4, -24, 8, 20, 3, dark(t, 0.2), OUT, sw), path([(0, -44), (8, -26), (-8, -26)], m, OUT, sw, smooth=False),
                path([(-4, -22), (-12, -14), (-4, -16)], m, OUT, sw * 0.8, smooth=False), path([(4, -22), (12, -14), (4, -16)], m, OUT, sw * 0.8, smooth=False)]
    elif gun == "TripleHook":
        out += [line([(0, -6), (0, -36)], OUT, sw + 4), line([(0, -6), (0, -36)], m, 4)]
        for sx in (-1, 1):
            out.append(path([(0, -10), (sx * 12, -16), (sx * 14, -30), (sx * 10, -28), (sx * 8, -18)], m, OUT, sw))
        out.append(path([(0, -44), (5, -34), (-5, -34)], m, OUT, sw, smooth=False))
    elif gun == "QuadHook":
        out += [line([(0, -6), (0, -30)], OUT, sw + 4), line([(0, -6), (0, -30)], m, 4)]
        for ang in (-60, -20, 20, 60):
            pts = xform([(0, -30), (0, -44), (-5, -40)], rot=ang, cx=0, cy=-30)
            out.append(path(pts, m, OUT, sw, smooth=False))
        out.append(circle(0, -30, 5, dark(t, 0.2), OUT, sw * 0.7))
    elif gun == "Saw":
        out += [line([(0, -6), (0, -16)], OUT, sw + 3), path(star_pts(0, -30, 17, 12, 10, 0), m, OUT, sw, smooth=False),
                circle(0, -30, 7, light(t, 0.35), OUT, sw * 0.7), circle(0, -30, 2.5, OUT, None)]
    elif gun == "Gatling":
        out += [rect(-5, -28, 10, 24, 4, dark(t, 0.25), OUT, sw), path([(0, -42), (6, -28), (-6, -28)], m, OUT, sw),
                path([(5, -12), (12, -18), (9, -26)], None, OUT, sw)]
    else:  # Predator harpoon head
        out += [rect(-4, -30, 8, 26, 2, dark(t, 0.3), OUT, sw), path([(0, -58), (12, -30), (4, -34), (4, -28), (-4, -28), (-4, -34), (-12, -30)], m, OUT, sw, smooth=False)]
    if lv >= 2:
        out.append(circle(-2, -36 if gun != "Saw" else -33, 1.8, "#FFFFFF", None))
    return out
