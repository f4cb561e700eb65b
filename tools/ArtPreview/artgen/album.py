"""The weapon rack's and the fish album's own art: gun slots, the magnifier, the big-catch glow, cards and the album cat's rig."""
import json
import os

from rig import Rig
from svg import Defs, OUT, RIGS, circle, ellipse, line, path, rect, star_pts, write_plain


def write_art():
    d = Defs()
    glass = d.rad([(0, "#FFFFFF"), (0.6, "#D8F3FF"), (1, "#9ED8F0")], 0.38, 0.35, 0.65)
    write_plain("ui/magnifier", 120, 120, [
        line([(70, 70), (108, 108)], OUT, 22), line([(70, 70), (108, 108)], "#8A5A2B", 13),
        line([(92, 92), (106, 106)], "#6B4420", 13),
        circle(48, 48, 38, "#F5C534", OUT, 4), circle(48, 48, 29, glass, OUT, 3),
        ellipse(38, 36, 11, 6, "#FFFFFF", None, 0, 0.85)], d)

    d = Defs()
    glow = d.rad([(0, "#FFF6C0"), (0.45, "#FFD54A"), (1, "#FFD54A00")])
    shapes = [circle(128, 128, 126, glow, None, 0, 0.9)]
    for k in range(8):
        shapes.append(path(star_pts(128, 128, 126, 18, 8, k * 5 - 90), "#FFF3A0", None, 0, 0.16, smooth=False))
    write_plain("ui/card_glow", 256, 256, shapes, d)

    d = Defs()
    write_plain("ui/card", 240, 320, [
        rect(4, 6, 232, 310, 26, d.lin([(0, "#FFFDF4"), (1, "#F3E2BE")]), OUT, 4),
        rect(16, 18, 208, 190, 18, d.lin([(0, "#BFE9FF"), (1, "#5FB4E6")]), OUT, 3),
        ellipse(120, 196, 80, 10, "#3C8CC0", None, 0, 0.35)], d)
    write_plain("ui/card_cover", 240, 320, [rect(16, 18, 208, 190, 18, "#1E2A3A", None, 0, 0.45)], None)


def smooth(*keys):
    return [dict(time=t, curve="smooth", **v) for t, v in keys]


def write_rig():
    """The album's host: the house cat, holding up a magnifier to look at the catch."""
    with open(os.path.join(RIGS, "cat_Default.json")) as fh:
        cat = json.load(fh)
    parts = cat["skins"]["default"]
    bones = {b["name"]: b for b in cat["bones"]}
    r = Rig()
    r.bone("body", "root", 0, 0)
    for name in ("torso", "head", "tail", "leg_back", "leg_front"):
        b = bones[name]
        r.bone(name, b["parent"], b.get("x", 0), b.get("y", 0))
    r.bone("arm", "torso", 0.14, 0.41)
    r.bone("glass", "arm", 0.42, 0.22)
    for slot in ("tail", "leg_back", "torso", "leg_front", "head", "blink"):
        r.slot(slot, next(s["bone"] for s in cat["slots"] if s["name"] == slot), None if slot == "blink" else slot)
        for name, a in parts[slot].items():
            if slot == "head" and name != "head":
                continue
            r.att(slot, name, a["sprite"], a["x"], a["y"])
    r.slot("glass", "glass", "glass")
    r.att("glass", "glass", "ui/magnifier", 0, 0, sx=0.9, sy=0.9)
    r.slot("arm_front", "arm", "arm_front")
    a = parts["arm_front"]["arm_front"]
    r.att("arm_front", "arm_front", a["sprite"], a["x"], a["y"])

    # The intro: the cat pops up, pulls out the magnifier and peers through it.
    r.anim("animation2", 1.6, {
        "body": {"translate": smooth((0, dict(x=0, y=-1.2)), (0.35, dict(x=0, y=0.12)), (0.5, dict(x=0, y=0)), (1.6, dict(x=0, y=0))),
                 "scale": smooth((0, dict(x=0.8, y=1.15)), (0.35, dict(x=1.05, y=0.95)), (0.55, dict(x=1, y=1)), (1.6, dict(x=1, y=1)))},
        "glass": {"scale": smooth((0, dict(x=0, y=0)), (0.55, dict(x=0, y=0)), (0.85, dict(x=1.25, y=1.25)), (1.05, dict(x=1, y=1)), (1.6, dict(x=1, y=1))),
                  "rotate": smooth((0.55, dict(angle=-60)), (0.9, dict(angle=10)), (1.1, dict(angle=0)), (1.6, dict(angle=0)))},
        "arm": {"rotate": smooth((0, dict(angle=-40)), (0.55, dict(angle=-40)), (0.85, dict(angle=25)), (1.1, dict(angle=15)), (1.6, dict(angle=15)))},
        "head": {"rotate": smooth((0, dict(angle=0)), (0.9, dict(angle=0)), (1.2, dict(angle=-8)), (1.6, dict(angle=-4)))},
        "tail": {"rotate": smooth((0, dict(angle=-20)), (0.8, dict(angle=20)), (1.6, dict(angle=-10)))},
    }, {"blink": {"attachment": [{"time": 0, "name": None}, {"time": 1.25, "name": "blink"}, {"time": 1.38, "name": None}]}})

    # Idle: looking the cards over, the magnifier bobbing.
    r.anim("animation", 2.4, {
        "torso": {"scale": smooth((0, dict(x=1, y=1)), (1.2, dict(x=1, y=1.03)), (2.4, dict(x=1, y=1)))},
        "arm": {"rotate": smooth((0, dict(angle=15)), (1.2, dict(angle=22)), (2.4, dict(angle=15)))},
        "glass": {"translate": smooth((0, dict(x=0, y=0)), (1.2, dict(x=0.04, y=0.06)), (2.4, dict(x=0, y=0)))},
        "head": {"rotate": smooth((0, dict(angle=-4)), (0.8, dict(angle=-9)), (1.6, dict(angle=-2)), (2.4, dict(angle=-4)))},
        "tail": {"rotate": smooth((0, dict(angle=-10)), (1.2, dict(angle=12)), (2.4, dict(angle=-10)))},
    }, {"blink": {"attachment": [{"time": 0, "name": None}, {"time": 0.9, "name": "blink"}, {"time": 1.04, "name": None}]}})
    r.write("album_cat")


def write_rack():
    d = Defs()
    write_plain("ui/slot", 200, 180, [
        rect(4, 4, 192, 172, 24, d.lin([(0, "#3E6BA8"), (1, "#24426E")]), OUT, 4),
        rect(14, 12, 172, 60, 18, "#FFFFFF", None, 0, 0.12)], d)
    write_plain("ui/slot_select", 220, 200, [
        rect(5, 5, 210, 190, 30, None, "#FFE27A", 10), rect(5, 5, 210, 190, 30, None, OUT, 3),
        rect(15, 15, 190, 170, 22, None, "#FFF6C8", 3, 0.8)], None)


def write_all():
    write_rack()
    write_art()
    write_rig()
