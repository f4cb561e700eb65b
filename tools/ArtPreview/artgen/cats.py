"""The eleven cats: rig parts, rigs, portraits; the landing net and the booster tools."""
from svg import Defs, write_svg, bounds, OUT, path, rect, circle, ellipse, line, light, dark, mix, star_pts
from rig import Rig, rot, move, scl, cols, atts
from catlooks import CATS, ORDER
from catparts import (head_shapes, hat_shapes, blink_shapes, mask_shapes, torso_shapes, tail_shapes, leg_shapes, arm_shapes,
                      tank_shapes, net_shapes, NECK, SHOULDER, SW)
import guns
from gunshapes import GUNS

REACH_FRONT, REACH_BACK = 26, 46
GRIP = (REACH_FRONT - 4, 2)         # where the gun picture's grip sits, in the shoulder frame
BOOSTERS = ["Bait", "FishNet", "Snow"]


def u(px, py):
    return px / 100, -py / 100


def booster_tool(b):
    """The tool the cat holds while a booster is picked, grip at (0, 0)."""
    s = [path([(-4, 2), (6, 2), (4, 20), (-6, 18)], "#5D4A3A", OUT, SW)]
    if b == "Bait":
        s += [rect(-24, -9, 70, 14, 6, "#3FAE6A", OUT, SW), rect(44, -12, 14, 20, 5, "#F5C534", OUT, SW),
              circle(10, 10, 9, "#D9E2EA", OUT, SW), line([(10, 10), (16, 4)], OUT, 2)]
        m = (60, -2)
    elif b == "FishNet":
        s += [rect(-24, -10, 54, 16, 6, "#2F6FB0", OUT, SW), path([(28, -8), (62, -26), (66, 22), (28, 6)], "#5AB4F0", OUT, SW),
              line([(34, -8), (60, -20)], "#FFFFFF", 2, 0.7), line([(34, 4), (62, 14)], "#FFFFFF", 2, 0.7)]
        m = (66, -2)
    else:
        s += [rect(-24, -11, 60, 18, 7, "#7FCBF0", OUT, SW), rect(34, -14, 22, 24, 6, "#E8F6FF", OUT, SW),
              path(star_pts(12, -2, 7, 3, 6), "#FFFFFF", OUT, 1.4, smooth=False)]
        m = (58, -2)
    return s, m


def write_shared():
    for stage in (0, 1, 2, 3):
        write_svg(f"cats/parts/net_{stage}", net_shapes(stage), None, scale=1)
    for b in BOOSTERS:
        s, m = booster_tool(b)
        _, _, cx, cy = write_svg(f"guns/parts/booster_{b}", s, None, scale=1)
        guns.GEOM[f"guns/parts/booster_{b}"] = (cx, cy)
        guns.MUZZLE["booster_" + b] = m


def part(cid, name, shapes, defs, pivot):
    _, _, cx, cy = write_svg(f"cats/parts/{cid}_{name}", shapes, defs, scale=1)
    return f"cats/parts/{cid}_{name}", u(cx - pivot[0], cy - pivot[1])


def write_cat(cid):
    c = CATS[cid]
    d = Defs()
    r = Rig()
    torso_pivot = (0, -5)
    r.bone("body", "root")
    r.bone("torso", "body", *u(*torso_pivot))
    r.bone("head", "torso", *u(NECK[0] - torso_pivot[0], NECK[1] - torso_pivot[1]))
    r.bone("tail", "body", *u(-22, -10))
    r.bone("leg_back", "body", *u(-12, -4))
    r.bone("leg_front", "body", *u(12, -4))
    r.bone("gun", "torso", *u(SHOULDER[0] - torso_pivot[0], SHOULDER[1] - torso_pivot[1]))
    r.bone("net", "root", 0, 0)
    pieces = {}
    pieces["tail"] = ("tail", part(cid, "tail", tail_shapes(c), d, (-22, -10)))
    pieces["tank"] = ("torso", part(cid, "tank", tank_shapes(), d, torso_pivot))
    pieces["leg_back"] = ("leg_back", part(cid, "leg_back", leg_shapes(c, -12, False), d, (-12, -4)))
    pieces["leg_front"] = ("leg_front", part(cid, "leg_front", leg_shapes(c, 12, True), d, (12, -4)))
    pieces["torso"] = ("torso", part(cid, "torso", torso_shapes(c, d), d, torso_pivot))
    head = head_shapes(c, d) + hat_shapes(c)
    pieces["head"] = ("head", part(cid, "head", head, d, NECK))
    if cid == "Tiny":
        power = head_shapes(c, d, power=True) + hat_shapes(c, power=True)
        pieces["head2"] = ("head", part(cid, "head2", power, d, NECK))
    else:
        pieces["head2"] = pieces["head"]
    pieces["blink"] = ("head", part(cid, "blink", blink_shapes(c, d), d, NECK))
    pieces["mask"] = ("head", part(cid, "mask", mask_shapes(), d, NECK))
    pieces["arm_back"] = ("gun", part(cid, "arm_back", arm_shapes(c, REACH_BACK, False), d, (0, 0)))
    pieces["arm_front"] = ("gun", part(cid, "arm_front", arm_shapes(c, REACH_FRONT, True), d, (0, 0)))
    mx, my = guns.MUZZLE["Default"]
    r.bone("bullet", "gun", *u(GRIP[0] + mx - 4, GRIP[1] + my), rot=-90)
    r.bone("spark", "torso", 0, 0.45)
    order = ["luoidanhca", "tail", "tank", "arm_back", "leg_back", "torso", "leg_front", "head", "blink", "mask",
             "gun/predator_1", "gun", "bullet", "flash", "arm_front", "spark"]
    setup = {"luoidanhca": "luoidanhca1", "gun/predator_1": None, "gun": "gun_lv1", "bullet": "bullet_lv1", "flash": None, "spark": None}
    bone_of = {"luoidanhca": "net", "gun/predator_1": "gun", "gun": "gun", "bullet": "bullet", "flash": "bullet", "spark": "spark"}
    for s in order:
        if s in pieces:
            # Eyes start open; the idle moves shut them now and then.
            r.slot(s, pieces[s][0], None if s == "blink" else s)
        else:
            r.slot(s, bone_of[s], setup[s])
    for s in ("tail", "tank", "leg_back", "leg_front", "torso", "blink", "mask", "arm_back", "arm_front"):
        pic, (ox, oy) = pieces[s][1]
        r.att(s, s, pic, ox, oy)
    for name in ("head", "head2"):
        pic, (ox, oy) = pieces[name][1]
        r.att("head", name, pic, ox, oy)
    for stage in (0, 1, 2, 3):
        for an in (f"luoidanhca{stage}", f"luoidungca_{stage}"):
            r.att("luoidanhca", an, f"cats/parts/net_{stage}", -0.72, 0.27)
    r.att("flash", "flash", "fx/hit", 0, 0.1, sx=0.5, sy=0.5)
    r.att("spark", "spark", "fx/impact_lightning", 0, 0)
    gun_skins(r)
    from catanims import animate
    animate(r)
    r.write(f"cat_{cid}")
    # portrait: the head and shoulders, bigger
    bust = torso_shapes(c, d) + head_shapes(c, d) + hat_shapes(c)
    x0, y0, x1, y1 = bounds(bust)
    write_svg(f"cats/{cid}", bust, d, scale=min(200 / (x1 - x0), 220 / (y1 - y0)), margin=4)


def gun_att(r, slot, name, pic, skin):
    cx, cy = guns.GEOM[pic]
    r.att(slot, name, pic, *u(GRIP[0] + cx, GRIP[1] + cy), skin=skin)


def bullet_att(r, name, pic, skin):
    cx, cy = guns.GEOM.get(pic, (0, 0))
    r.att("bullet", name, pic, *u(cx, cy), skin=skin)


def gun_skins(r):
    mdx, mdy = guns.MUZZLE["Default"]
    for g in GUNS:
        for lv in range(1, 6):
            pic = f"guns/parts/{g}_lv{lv}"
            gun_att(r, "gun", f"gun_lv{lv}", pic, g)
            if g == "Default":
                gun_att(r, "gun", f"gun_lv{lv}", pic, "default")
            if g == "Predator":
                gun_att(r, "gun/predator_1", f"gun_lv{lv}", pic, g)
            mx, my = guns.MUZZLE[(g, lv)]
            hook = f"hooks/{g}_lv{lv}"
            hx, hy = guns.GEOM[hook]
            # the bullet bone sits at the Default muzzle and is turned to point along the barrel
            shift = (mx - mdx) / 100
            r.att("bullet", f"bullet_lv{lv}", hook, hx / 100 + 0, -hy / 100 + shift, skin=g)
            if g == "Default":
                r.att("bullet", f"bullet_lv{lv}", hook, hx / 100, -hy / 100)
    for b in BOOSTERS:
        pic = f"guns/parts/booster_{b}"
        mx, my = guns.MUZZLE["booster_" + b]
        shift = (mx - mdx) / 100
        ammo = {"Bait": ("fx/bait", 0.5), "FishNet": ("fx/large_net", 0.18), "Snow": ("fx/shell_snow", 0.6)}[b]
        for lv in range(1, 6):
            gun_att(r, "gun", f"gun_lv{lv}", pic, b)
            r.att("bullet", f"bullet_lv{lv}", ammo[0], 0, shift + 0.08, sx=ammo[1], sy=ammo[1], skin=b)


def write_all():
    if not guns.GEOM:
        guns.write_parts()
    write_shared()
    for cid in ORDER:
        write_cat(cid)
