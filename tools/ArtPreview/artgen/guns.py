"""Gun pictures: held parts per level, rack pictures, gun rigs, hook heads, rope textures."""
import math

from svg import Defs, write_svg, write_plain, OUT, path, rect, circle, ellipse, line, light, dark, mix, star_pts
from rig import Rig, rot, move, scl, cols, atts
from gunshapes import GUNS, TRIM, held_gun, hook_head

GEOM = {}  # picture -> (centre x, centre y) in the gun frame, filled as parts are written
MUZZLE = {}


def write_parts():
    for g in GUNS:
        for lv in range(5):
            shapes, m = held_gun(g, lv)
            _, _, cx, cy = write_svg(f"guns/parts/{g}_lv{lv + 1}", shapes, None, scale=1)
            GEOM[f"guns/parts/{g}_lv{lv + 1}"] = (cx, cy)
            MUZZLE[(g, lv + 1)] = m
            MUZZLE.setdefault(g, m)
            _, _, bx, by = write_svg(f"guns/parts/{g}_big_lv{lv + 1}", shapes, None, scale=2.2)
            GEOM[f"guns/parts/{g}_big_lv{lv + 1}"] = (bx, by)
            hs = hook_head(g, lv)
            _, _, hx, hy = write_svg(f"hooks/{g}_lv{lv + 1}", hs, None, scale=1)
            GEOM[f"hooks/{g}_lv{lv + 1}"] = (hx, hy)
        rack, _ = held_gun(g, 2)
        write_svg(f"guns/{g}", rack, None, scale=2.4, margin=6)


def write_rigs():
    for g in GUNS:
        r = Rig()
        r.bone("gun", "root")
        r.bone("shine", "gun", 0.4, 0.2)
        r.slot("gun", "gun", "gun")
        r.slot("shine", "shine", None)
        for lv in range(5):
            pic = f"guns/parts/{g}_big_lv{lv + 1}"
            cx, cy = GEOM[pic]
            skin = "default" if lv == 0 else None
            r.att("gun", "gun", pic, cx * 2.2 / 100 - 0.9, -cy * 2.2 / 100, skin=f"gun_lv{lv + 1}")
            if skin:
                r.att("gun", "gun", pic, cx * 2.2 / 100 - 0.9, -cy * 2.2 / 100)
        r.att("shine", "twinkle", "fx/twinkle", 0, 0, sx=1.4, sy=1.4)
        r.anim("start", 0.6, {"gun": {"scale": scl((0, 0.2, 0.2), (0.35, 1.12, 1.12), (0.6, 1, 1)),
                                      "rotate": rot((0, -25), (0.35, 5), (0.6, 0))}},
               {"gun": {"color": cols((0, "#FFFFFF00"), (0.25, "#FFFFFFFF"))}, "shine": {"attachment": atts((0, None))}})
        r.anim("lvup", 1.0, {"gun": {"scale": scl((0, 1, 1), (0.2, 1.2, 1.2), (0.45, 0.95, 0.95), (0.7, 1.05, 1.05), (1.0, 1, 1)),
                                     "rotate": rot((0, 0), (0.2, 8), (0.45, -6), (0.7, 2), (1.0, 0))},
                             "shine": {"rotate": rot((0, 0), (1.0, 180), curve="linear"),
                                       "scale": scl((0, 0.3, 0.3), (0.3, 1.3, 1.3), (1.0, 0.2, 0.2))}},
               {"gun": {"color": cols((0, "#FFFFFFFF"), (0.15, "#FFF6B0FF"), (0.4, "#FFFFFFFF"))},
                "shine": {"attachment": atts((0, "twinkle"), (0.95, None))}})
        # the twinkle of a level-up cut short must not stay on
        r.anim("idle", 2.0, {"gun": {"translate": move((0, 0, 0), (1.0, 0, 0.06), (2.0, 0, 0)),
                                     "rotate": rot((0, 0), (1.0, 2.5), (2.0, 0))}},
               {"shine": {"attachment": atts((0, None))}})
        r.write(f"gun_{g}")


ROPE = [("#C9A26B", "#8C6A3A"), ("#6FCF5A", "#2F8A3A"), ("#5AB4F0", "#2460A8"), ("#FFD34A", "#C08A10"), ("#D6A6FF", "#7A3AD8")]
STEEL = [("#AAB6C4", "#5F6B7A"), ("#D99A5A", "#8A5422"), ("#E6EEF5", "#8896A6"), ("#FFE07A", "#B88A10"), ("#E0C4FF", "#8A4AE0")]


def write_ropes():
    for lv in range(5):
        a, b = ROPE[lv]
        s = [rect(0, 3, 64, 10, 0, a, None, 0)]
        for x in range(-8, 72, 8):
            s.append(path([(x, 3), (x + 4, 3), (x + 12, 13), (x + 8, 13)], b, None, 0, smooth=False))
        s += [line([(0, 3), (64, 3)], OUT, 1.5), line([(0, 13), (64, 13)], OUT, 1.5)]
        if lv == 4:
            s.append(line([(0, 6), (64, 6)], "#FFFFFF", 1.2, 0.6))
        write_plain(f"ropes/rope_lv{lv + 1}", 64, 16, s, None)
        a, b = STEEL[lv]
        s = [rect(-6, 3, 30, 12, 6, None, b, 4), rect(-6, 3, 30, 12, 6, None, a, 2),
             line([(26, 9), (38, 9)], b, 4), line([(26, 9), (38, 9)], a, 2), rect(34, 3, 30, 12, 6, None, b, 4), rect(34, 3, 30, 12, 6, None, a, 2)]
        write_plain(f"ropes/predator_lv{lv + 1}", 64, 18, s, None)


def write_all():
    write_parts()
    write_rigs()
    write_ropes()
