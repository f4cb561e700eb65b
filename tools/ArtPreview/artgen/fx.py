"""Projectiles (pointing up) and effects."""
import math

from svg import Defs, write_svg, OUT, path, rect, circle, ellipse, line, group, light, dark, mix, star_pts, xform


def glow(d, cx, cy, r, colour, a=0.7):
    return circle(cx, cy, r, d.rad([(0, (colour, a)), (1, (colour, 0))]), None)


def snowflake(cx, cy, r, col, sw):
    out = []
    for k in range(6):
        a = math.radians(k * 60)
        ex, ey = cx + r * math.cos(a), cy + r * math.sin(a)
        out.append(line([(cx, cy), (ex, ey)], col, sw))
        for t in (0.55,):
            bx, by = cx + r * t * math.cos(a), cy + r * t * math.sin(a)
            for da in (-45, 45):
                b2 = math.radians(k * 60 + da)
                out.append(line([(bx, by), (bx + r * 0.3 * math.cos(b2), by + r * 0.3 * math.sin(b2))], col, sw))
    return out


def bolt(cx, cy, s, fill="#FFE23A", stroke="#E08A00", sw=3):
    pts = [(0.1, -1), (0.5, -1), (0.15, -0.15), (0.5, -0.15), (-0.25, 1), (0, 0.1), (-0.35, 0.1)]
    return path([(cx + x * s, cy + y * s) for x, y in pts], fill, stroke, sw, smooth=False)


def write_all():
    d = Defs()
    # Predator harpoon and its ten children
    s = [rect(-5, -10, 10, 90, 3, "#8F9BA8", OUT, 3), rect(-9, 60, 18, 16, 4, "#2E3C58", OUT, 3),
         path([(0, -50), (16, -10), (5, -16), (5, -6), (-5, -6), (-5, -16), (-16, -10)], "#D9E2EA", OUT, 3, smooth=False),
         line([(-2, -40), (-2, -18)], "#FFFFFF", 2, 0.8),
         path([(-9, 76), (-18, 92), (-4, 84)], "#E53935", OUT, 2.5, smooth=False), path([(9, 76), (18, 92), (4, 84)], "#E53935", OUT, 2.5, smooth=False)]
    write_svg("fx/predator_harpoon", s, d)
    s = [rect(-2.5, -4, 5, 30, 2, "#8F9BA8", OUT, 2), path([(0, -22), (8, -2), (0, -5), (-8, -2)], "#D9E2EA", OUT, 2, smooth=False),
         path([(-4, 22), (-9, 32), (0, 27), (9, 32), (4, 22)], "#E53935", OUT, 2, smooth=False)]
    write_svg("fx/predator_child", s, d)
    # shells
    s = [glow(d, 0, 0, 34, "#BFF0FF"), ellipse(0, 8, 13, 18, "#E8F8FF", OUT, 3), path([(-13, 6), (0, -30), (13, 6)], "#BFEAFF", OUT, 3)]
    s += snowflake(0, 6, 9, "#5FB0E0", 2)
    write_svg("fx/shell_snow", s, d)
    s = [glow(d, 0, 0, 36, "#FFF6A0", 0.8), ellipse(0, 0, 10, 26, "#FFFBE0", "#F2C230", 3), ellipse(0, -4, 4, 14, "#FFFFFF", None)]
    write_svg("fx/shell_light", s, d)
    s = [glow(d, 0, 0, 40, "#9FE0FF", 0.8), ellipse(0, 0, 14, 28, "#5AB4F0", OUT, 3), bolt(0, 0, 20, "#FFE23A", OUT, 2.5)]
    write_svg("fx/shell_lightning", s, d)
    # impacts
    s = [glow(d, 0, 0, 70, "#CFF4FF", 0.8)]
    for k in range(8):
        a = k * 45
        tip = xform([(0, -58)], rot=a)[0]
        s.append(path(xform([(-9, -16), (0, -58), (9, -16)], rot=a), "#E8FAFF", "#5FB0E0", 2.5, smooth=False))
        del tip
    s += snowflake(0, 0, 26, "#FFFFFF", 4) + snowflake(0, 0, 26, "#7FCBF0", 1.6)
    write_svg("fx/impact_snow", s, d)
    s = [glow(d, 0, 0, 70, "#FFF6A0", 0.9), path(star_pts(0, 0, 60, 16, 8, -90), "#FFFBD0", "#F2C230", 2.5, smooth=False), circle(0, 0, 14, "#FFFFFF", None)]
    write_svg("fx/impact_light", s, d)
    s = [glow(d, 0, 0, 70, "#9FE0FF", 0.85)]
    for a in (0, 72, 144, 216, 288):
        pts = xform([(0, -10), (8, -26), (-4, -34), (6, -56)], rot=a)
        s.append(line(pts, "#FFE23A", 7))
        s.append(line(pts, "#FFFFFF", 2.5))
    s.append(circle(0, 0, 12, "#FFFFFF", "#5AB4F0", 3))
    write_svg("fx/impact_lightning", s, d)
    # bait: a wriggly worm on a little float
    s = [circle(0, -18, 12, "#E53935", OUT, 3), path([(-12, -18), (12, -18), (10, -10), (-10, -10)], "#FFFFFF", OUT, 2.5),
         line([(0, -6), (0, 4)], OUT, 2), line([(0, 4), (-8, 12), (6, 20), (-4, 28)], OUT, 9, smooth=True),
         line([(0, 4), (-8, 12), (6, 20), (-4, 28)], "#FF9AA8", 6, smooth=True), circle(-4, 28, 2, OUT, None)]
    write_svg("fx/bait", s, d)
    # the large net
    r = 150
    s = [circle(0, 0, r, "#FFFFFF", None, 0, 0.12)]
    for k in range(-4, 5):
        x = k * r / 4.6
        h = math.sqrt(max(0, r * r - x * x))
        s.append(line([(x, -h), (x, h)], "#F2F2F2", 3, 0.85))
        s.append(line([(-h, x), (h, x)], "#F2F2F2", 3, 0.85))
    s += [circle(0, 0, r, None, "#A8743E", 9), circle(0, 0, r, None, OUT, 2)]
    for a in range(0, 360, 45):
        x, y = r * math.cos(math.radians(a)), r * math.sin(math.radians(a))
        s.append(circle(x, y, 8, "#F5C534", OUT, 2.5))
    write_svg("fx/large_net", s, d)
    # hit, twinkle, particles, bubble, light ray
    s = [path(star_pts(0, 0, 44, 18, 7, -90), "#FFF3A0", "#FF9A1A", 3, smooth=False), circle(0, 0, 12, "#FFFFFF", None)]
    for a in (20, 120, 250):
        s.append(circle(*xform([(0, -56)], rot=a)[0], 5, "#FFFFFF", OUT, 2))
    write_svg("fx/hit", s, d)
    s = [glow(d, 0, 0, 40, "#FFFFFF", 0.6), path([(0, -40), (6, -6), (40, 0), (6, 6), (0, 40), (-6, 6), (-40, 0), (-6, -6)], "#FFFFFF", None, 0),
         path([(0, -20), (4, -4), (20, 0), (4, 4), (0, 20), (-4, 4), (-20, 0), (-4, -4)], "#FFF6B0", None, 0)]
    write_svg("fx/twinkle", s, d)
    s = [glow(d, 0, 0, 20, "#FFE27A", 0.9), path(star_pts(0, 0, 14, 6, 4, -90), "#FFFFFF", "#F2C230", 1.6, smooth=False)]
    write_svg("fx/upgrade_particle", s, d)
    s = [circle(0, 0, 20, d.rad([(0, ("#FFFFFF", 0.05)), (0.8, ("#CFEFFF", 0.3)), (1, ("#FFFFFF", 0.8))]), "#E8F8FF", 2.5, 0.9),
         ellipse(-7, -8, 6, 4, "#FFFFFF", None, 0, 0.9)]
    write_svg("fx/bubble", s, d)
    s = [path([(-60, 0), (60, 0), (160, 900), (-100, 900)], d.lin([(0, ("#FFFFFF", 0.55)), (1, ("#FFFFFF", 0))]), None, 0)]
    write_svg("fx/light_ray", s, d, margin=0)
    # the cats' skill effects
    s = [circle(0, 0, 90, d.rad([(0, ("#FF5A3A", 0)), (0.7, ("#FF5A3A", 0.25)), (1, ("#FF8A3A", 0.7))]), None)]
    for a in range(0, 360, 30):
        s.append(path(xform([(-8, -80), (0, -112), (8, -80)], rot=a), "#FFB03A", "#E0401A", 2.5, smooth=False))
    s.append(circle(0, 0, 90, None, "#FF7A3A", 4, 0.8))
    write_svg("fx/skill_sven", s, d)
    s = [circle(0, 0, 90, d.rad([(0, ("#7FB8FF", 0)), (0.75, ("#7FB8FF", 0.2)), (1, ("#BFE0FF", 0.7))]), None)]
    s.append(path([(0, -70), (56, -48), (50, 20), (0, 70), (-50, 20), (-56, -48)], None, "#DCEBFF", 6, 0.8))
    s.append(path([(0, -70), (56, -48), (50, 20), (0, 70), (-50, 20), (-56, -48)], None, "#6FA8F0", 2, 0.9))
    s.append(path([(0, -44), (8, -8), (30, 0), (8, 8), (0, 44), (-8, 8), (-30, 0), (-8, -8)], "#FFFFFF", None, 0, 0.6))
    write_svg("fx/skill_knight", s, d)
    # Chens' skill object: a glowing lantern with a swirl that draws the fish in
    s = [glow(d, 0, 0, 130, "#FFE08A", 0.55)]
    for k in range(3):
        pts = [((30 + t * 4) * math.cos(math.radians(k * 120 + t * 14)), (30 + t * 4) * math.sin(math.radians(k * 120 + t * 14))) for t in range(22)]
        s.append(line(pts, "#FFF2C0", 5, 0.6, smooth=True))
    s += [line([(0, -70), (0, -50)], OUT, 3), ellipse(0, 0, 40, 48, "#E53935", OUT, 3.5), rect(-22, -56, 44, 10, 4, "#F5C534", OUT, 3),
          rect(-22, 46, 44, 10, 4, "#F5C534", OUT, 3), ellipse(0, 0, 22, 40, None, "#B71C1C", 2.5), ellipse(-12, -12, 8, 14, "#FFD08A", None, 0, 0.7),
          line([(0, 56), (0, 80)], "#F5C534", 4), circle(0, 82, 5, "#F5C534", OUT, 2)]
    write_svg("fx/chens_object", s, d)
