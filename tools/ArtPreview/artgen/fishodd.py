"""Rays (seen from above, facing right) and the jellyfish (upright, translucent)."""
import math

from svg import OUT, Defs, path, ellipse, circle, line, group, light, dark, mix, xform
from fishshapes import Paint, eye, dead_eye, ice_block, sparks
from fishbuild import Part


def build_ray(sp, sw, hide=False):
    defs = Defs()
    pt = Paint(defs, hide)
    top, belly = sp["top"], sp["belly"]
    look = sp["look"]
    parts = []
    tl = 150 * sp["tail"]
    tail = [path([(-40, -7), (-40 - tl * 0.5, -3), (-40 - tl, 0), (-40 - tl * 0.5, 3), (-40, 7)], pt.c(dark(top, 0.15)), OUT, sw)]
    if look == "sting" and not hide:
        tail.append(path([(-40 - tl * 0.55, -3), (-40 - tl * 0.72, -12), (-40 - tl * 0.62, -2)], "#F6E7C8", OUT, sw * 0.6, smooth=False))
    parts.append(Part("tail", "tail", tail, (-40, 0)))
    wing_fill = pt.lin([(0, light(top, 0.1)), (1, top)], 0, 1, 0, 0)
    span = 100
    for name, s in (("wing_top", -1), ("wing_bottom", 1)):
        if look == "manta":
            pts = [(45, s * 12), (20, s * 45), (-10, s * 85), (-22, s * span), (-28, s * 80), (-40, s * 40), (-45, s * 10)]
        else:
            pts = [(50, s * 12), (30, s * 45), (0, s * 88), (-12, s * span), (-25, s * 75), (-42, s * 35), (-45, s * 10)]
        shapes = [path(pts, wing_fill if s < 0 else pt.lin([(0, top), (1, light(top, 0.1))], 0, 1, 0, 0), OUT, sw)]
        if not hide:
            if look == "manta":
                shapes.append(path([(20, s * 30), (-5, s * 60), (-15, s * 80), (-25, s * 50)], "#FFFFFF", None, 0, 0.35))
            else:
                for (cx, cy, r) in ((10, 40, 6), (-10, 60, 5), (-20, 35, 7), (5, 70, 4), (-25, 20, 5)):
                    shapes.append(circle(cx, s * cy, r, sp["spots"], None, 0, 0.85))
        parts.append(Part(name, name, shapes, (0, s * 12)))
    bodyfill = pt.rad([(0, light(top, 0.25)), (1, top)], 0.6, 0.5, 0.6)
    body_pts = [(70, 0), (55, -22), (20, -30), (-30, -24), (-48, 0), (-30, 24), (20, 30), (55, 22)]
    body = [path(body_pts, bodyfill, OUT, sw)]
    if look == "manta":
        for s in (-1, 1):
            body.insert(0, path([(60, s * 10), (88, s * 20), (92, s * 30), (70, s * 28), (52, s * 22)], pt.c(dark(top, 0.1)), OUT, sw))
    if not hide:
        body.append(ellipse(15, -12, 30, 7, "#FFFFFF", None, 0, 0.3))
        body.append(line([(62, -8), (68, 0), (62, 8)], OUT, sw * 0.8, smooth=True))
        for i in range(3):
            body.append(line([(28 - i * 8, -14), (26 - i * 8, -8)], dark(top, 0.3), sw * 0.6))
    parts.append(Part("body", "body", body, (0, 0)))
    if not hide:
        e = eye(42, -16, 10, sw * 0.7) + eye(42, 16, 10, sw * 0.7)
        parts.append(Part("eye", "body", e, (0, 0)))
        parts.append(Part("eye_dead", "body", dead_eye(42, -16, 10, sw * 0.7) + dead_eye(42, 16, 10, sw * 0.7), (0, 0)))
        parts.append(Part("ice", "body", ice_block(-60, -70, 75, 70, sw * 0.8, pt), (0, 0)))
        parts.append(Part("spark", "body", sparks(-50, -80, 70, 80, sw * 0.7), (0, 0)))
    return parts, defs


def build_jelly(sw, hide=False):
    defs = Defs()
    pt = Paint(defs, hide)
    parts = []
    pink, violet = "#FF8FD8", "#A46BFF"
    for i, x in enumerate((-36, -14, 10, 32)):
        n = 6
        pts = [(x + 6 * math.sin(k * 1.3 + i), 20 + k * 22) for k in range(n + 1)]
        shapes = [line(pts, pt.c(light(violet, 0.2)), sw * 2.4, None if hide else 0.85, smooth=True),
                  line(pts, pt.c(light(pink, 0.5)), sw * 0.9, None if hide else 0.9, smooth=True)]
        parts.append(Part(f"tentacle{i + 1}", f"tentacle{i + 1}", shapes, (x, 20)))
    arms = [path([(-14, 10), (-22, 50), (-10, 90), (-2, 60), (4, 95), (14, 55), (20, 10)], pt.c(light(pink, 0.35)),
                 "#7A3AA8", sw, None if hide else 0.7)]
    parts.append(Part("arms", "arms", arms, (0, 10)))
    bell_pts = [(-55, 18), (-56, -10), (-40, -42), (0, -55), (40, -42), (56, -10), (55, 18), (42, 24), (30, 16), (15, 25), (0, 17),
                (-15, 25), (-30, 16), (-42, 24)]
    fill = pt.rad([(0, ("#FFE3F6", 0.85)), (0.7, (pink, 0.7)), (1, (violet, 0.8))], 0.45, 0.35, 0.7)
    bell = [path(bell_pts, fill, "#7A3AA8", sw)]
    if not hide:
        bell.append(path([(-40, 6), (-42, -18), (-25, -38), (-15, -30), (-28, -14), (-30, 6)], "#FFFFFF", None, 0, 0.45))
        for (cx, cy, r) in ((20, -30, 5), (32, -18, 3), (-8, -42, 3)):
            bell.append(circle(cx, cy, r, "#FFFFFF", None, 0, 0.7))
        bell.append(path([(-10, 2), (0, 8), (10, 2)], None, OUT, sw * 0.8, closed=False))
        bell.append(ellipse(-24, 2, 6, 3.5, "#FF5FA8", None, 0, 0.6))
        bell.append(ellipse(24, 2, 6, 3.5, "#FF5FA8", None, 0, 0.6))
    parts.append(Part("body", "body", bell, (0, 0)))
    if not hide:
        parts.append(Part("eye", "body", eye(-18, -12, 10, sw * 0.7, look=0.1) + eye(18, -12, 10, sw * 0.7, look=0.1), (0, 0)))
        parts.append(Part("eye_dead", "body", dead_eye(-18, -12, 10, sw * 0.7) + dead_eye(18, -12, 10, sw * 0.7), (0, 0)))
        parts.append(Part("ice", "body", ice_block(-62, -62, 62, 130, sw * 0.8, pt), (0, 0)))
        parts.append(Part("spark", "body", sparks(-60, -60, 60, 110, sw * 0.7), (0, 0)))
    return parts, defs
