"""Writes every fish: rig parts, avatar, silhouette and rig; and the backdrop fish."""
import math

from svg import Defs, bounds, write_svg, OUT, path, circle, ellipse, light, dark, line
from rig import Rig, rot, move, scl, cols, atts, wave
from fishspecies import SPECIES, RAYS
from fishbuild import build_fish
from fishodd import build_ray, build_jelly

ORDER = ["Nemo", "Tang", "Nitro", "Butterfly", "AppleFish", "LovelyFish", "Buzzy", "Tunadum", "Moonfish", "SmallRay",
         "MiddleRay", "LargeRay", "Sunfish", "Jellyfish", "Shelly", "Zippy", "TattoToona", "Bob", "Fin", "Speedy"]
FRONT = ["tail", "dorsal", "ventral", "wing_top", "tentacle1", "tentacle2", "tentacle3", "tentacle4", "arms", "body",
         "wing_bottom", "eye", "pectoral", "ice", "spark"]


def kind_of(fid):
    return "ray" if fid in RAYS else "jelly" if fid == "Jellyfish" else "fish"


def build(fid, sw, hide=False):
    if fid in RAYS:
        return build_ray(RAYS[fid], sw, hide)
    if fid == "Jellyfish":
        return build_jelly(sw, hide)
    return build_fish(SPECIES[fid], sw, hide)


def target_width(fid):
    if fid in RAYS:
        return RAYS[fid]["width"]
    if fid == "Jellyfish":
        return 110
    return SPECIES[fid]["width"]


def scale_for(fid):
    parts, _ = build(fid, 1)
    shapes = [s for p in parts if p.name not in ("ice", "spark", "eye_dead") for s in p.shapes]
    x0, y0, x1, y1 = bounds(shapes)
    span = (y1 - y0) if fid in RAYS else (x1 - x0)
    return target_width(fid) / span


def draw_order(parts):
    return sorted(parts, key=lambda p: FRONT.index(p.name) if p.name in FRONT else 50)


def write_fish(fid):
    k = scale_for(fid)
    px = target_width(fid)
    sw_px = 2.6 + 0.006 * px
    sw = sw_px / k
    parts, defs = build(fid, sw)
    parts = draw_order(parts)
    bones = {p.name: p for p in parts}
    rig = Rig()
    rig.bone("body", "root")
    placed = {}
    for p in parts:
        w, h, cx, cy = write_svg(f"fish/parts/{fid}_{p.name}", p.shapes, defs, scale=k)
        placed[p.name] = (cx, cy)
    made = set(["body", "root"])
    for p in parts:
        if p.bone not in made:
            rig.bone(p.bone, "body", p.pivot[0] * k / 100, -p.pivot[1] * k / 100)
            made.add(p.bone)
    for p in parts:
        if p.name == "eye_dead":
            continue
        slot = p.name
        show = None if p.name in ("ice", "spark") else p.name
        rig.slot(slot, p.bone, show)
    for p in parts:
        cx, cy = placed[p.name]
        slot = "eye" if p.name == "eye_dead" else p.name
        rig.att(slot, p.name, f"fish/parts/{fid}_{p.name}", (cx - p.pivot[0]) * k / 100, -(cy - p.pivot[1]) * k / 100)
    animate(rig, fid, [p.name for p in parts])
    rig.write(f"fish_{fid}")
    # avatar and silhouette: the setup pose in one picture
    visible = [p for p in parts if p.name not in ("ice", "spark", "eye_dead")]
    shapes = [s for p in visible for s in p.shapes]
    x0, y0, x1, y1 = bounds(shapes)
    ka = min(240 / (x1 - x0), 200 / (y1 - y0))
    write_svg(f"fish/{fid}", shapes, defs, scale=ka, margin=4)
    hparts, hdefs = build(fid, sw, hide=True)
    hparts = draw_order(hparts)
    write_svg(f"fish/{fid}_hide", [s for p in hparts for s in p.shapes], hdefs, scale=ka, margin=4, box=(x0, y0, x1, y1))


def animate(rig, fid, names):
    kind = kind_of(fid)
    big = target_width(fid) >= 200
    period = 1.1 if big else 0.7
    has = set(names)
    swim, idle = {}, {}
    if kind == "fish":
        swim["tail"] = {"rotate": rot(*wave(period, 16 if not big else 11), curve="linear")}
        swim["body"] = {"rotate": rot(*wave(period, 2.5, 0.5), curve="linear")}
        idle["tail"] = {"rotate": rot(*wave(period * 2.2, 6), curve="linear")}
        idle["body"] = {"translate": move((0, 0, 0), (period * 1.1, 0, 0.03), (period * 2.2, 0, 0))}
        for fin, amp in (("dorsal", 5), ("ventral", -5)):
            if fin not in has:
                continue
            if SPECIES[fid].get(fin, (None,))[0] == "ribbon":
                # A long fin would lift off the body if it turned; it ripples up and down instead.
                swim[fin] = {"scale": scl(*[(t, 1, 1 + v) for t, v in wave(period, 0.12, 0.25)], curve="linear")}
                idle[fin] = {"scale": scl(*[(t, 1, 1 + v) for t, v in wave(period * 2.2, 0.07, 0.25)], curve="linear")}
                continue
            swim[fin] = {"rotate": rot(*wave(period, amp, 0.25), curve="linear")}
            idle[fin] = {"rotate": rot(*wave(period * 2.2, amp * 0.6, 0.25), curve="linear")}
        if "pectoral" in has:
            swim["pectoral"] = {"rotate": rot(*wave(period / 1.5 * 1.5, 22, 0.1), curve="linear")}
            idle["pectoral"] = {"rotate": rot(*wave(period * 2.2, 14), curve="linear")}
        if fid == "Buzzy":
            swim["dorsal"] = {"scale": scl((0, 1, 1), (0.06, 1, 0.6), (0.12, 1, 1), (0.18, 1, 0.6), (0.24, 1, 1), (period, 1, 1))}
    elif kind == "ray":
        period = 1.6
        for wing, s in (("wing_top", 1), ("wing_bottom", 1)):
            swim[wing] = {"scale": scl((0, 1, 1), (period / 2, 0.96, 0.55), (period, 1, 1))}
            idle[wing] = {"scale": scl((0, 1, 1), (period, 1, 0.8), (period * 2, 1, 1))}
        swim["tail"] = {"rotate": rot(*wave(period, 8), curve="linear")}
        idle["tail"] = {"rotate": rot(*wave(period * 2, 5), curve="linear")}
        swim["body"] = {"scale": scl((0, 1, 1), (period / 2, 1, 0.94), (period, 1, 1))}
    else:
        period = 1.4
        swim["body"] = {"scale": scl((0, 1, 1), (period * 0.35, 1.12, 0.84), (period, 1, 1))}
        idle["body"] = {"scale": scl((0, 1, 1), (period, 1.05, 0.94), (period * 2, 1, 1))}
        for i in range(1, 5):
            swim[f"tentacle{i}"] = {"rotate": rot(*wave(period, 9, i * 0.2), curve="linear")}
            idle[f"tentacle{i}"] = {"rotate": rot(*wave(period * 2, 6, i * 0.2), curve="linear")}
        swim["arms"] = {"scale": scl((0, 1, 1), (period * 0.35, 0.9, 1.12), (period, 1, 1))}
    rig.anim("swim", period, swim, settled({}))
    rig.anim("idle", period * 2 if kind != "fish" else period * 2.2, idle, settled({}))
    # attack: a quick lunge with a gulp
    lunge = 0.12 if not big else 0.3
    atk = {"body": {"translate": move((0, 0, 0), (0.15, -lunge * 0.4, 0), (0.3, lunge, 0), (0.6, 0, 0)),
                    "scale": scl((0, 1, 1), (0.15, 0.92, 1.08), (0.3, 1.12, 0.95), (0.6, 1, 1))}}
    if "tail" in has and kind == "fish":
        atk["tail"] = {"rotate": rot((0, 0), (0.1, 25), (0.2, -25), (0.3, 18), (0.45, -10), (0.6, 0))}
    if kind == "ray":
        atk["wing_top"] = {"scale": scl((0, 1, 1), (0.2, 1, 1.15), (0.4, 1, 0.5), (0.6, 1, 1))}
        atk["wing_bottom"] = atk["wing_top"]
    rig.anim("attack", 0.6, atk, settled({}))
    # die: eyes cross, the fish rolls belly up and greys
    die_bones = {"body": {"rotate": rot((0, 0), (0.15, 12), (0.5, -8), (0.8, 0)),
                          "scale": scl((0, 1, 1), (0.2, 1.08, 0.9), (0.55, 1, -1), (0.8, 1, -1))}}
    if kind != "fish":
        die_bones["body"]["scale"] = scl((0, 1, 1), (0.2, 1.1, 1.1), (0.5, 0.95, 0.95), (0.8, 1, 1))
    grey = "#B8BCC8FF"
    die_slots = {"eye": {"attachment": atts((0, "eye_dead"))}}
    for n in names:
        if n not in ("ice", "spark", "eye_dead", "eye"):
            die_slots[n] = {"color": cols((0, "#FFFFFFFF"), (0.5, grey), (0.8, grey))}
    rig.anim("die", 0.8, die_bones, settled(die_slots))
    # electric shock: shaking, flashing, sparks, skeleton-white blinks
    shake = [(i * 0.05, 0.025 * (1 if i % 2 else -1), 0.015 * (1 if i % 3 else -1)) for i in range(8)] + [(0.4, 0, 0)]
    gd_slots = {"spark": {"attachment": atts((0, "spark"), (0.1, None), (0.2, "spark"), (0.3, None)),
                          "color": cols((0, "#FFFFFFFF"), (0.4, "#FFFFFFFF"))}}
    for n in names:
        if n not in ("ice", "spark", "eye_dead"):
            gd_slots[n] = {"color": cols((0, "#FFFFFFFF"), (0.1, "#FFF06AFF"), (0.2, "#FFFFFFFF"), (0.3, "#9FE8FFFF"), (0.4, "#FFFFFFFF"), curve="stepped")}
    gd_bones = {"body": {"translate": move(*shake, curve="stepped"), "scale": scl((0, 1, 1), (0.1, 1.05, 0.95), (0.2, 1, 1), (0.3, 0.96, 1.04), (0.4, 1, 1))}}
    rig.anim("giatdien", 0.4, gd_bones, settled(gd_slots))
    # freeze: iced over, tinted blue, only a faint shiver
    fz_slots = {"ice": {"attachment": atts((0, "ice")), "color": cols((0, "#FFFFFFD0"), (0.5, "#FFFFFFFF"), (1.0, "#FFFFFFD0"))}}
    for n in names:
        if n not in ("ice", "spark", "eye_dead"):
            fz_slots[n] = {"color": cols((0, "#9FD4FFFF"), (1.0, "#9FD4FFFF"))}
    fz_bones = {"body": {"translate": move((0, 0, 0), (0.5, 0.004, 0), (1.0, 0, 0))}}
    rig.anim("freeze", 1.0, fz_bones, settled(fz_slots))


STATUS = {"ice": None, "spark": None, "eye": "eye"}


def settled(slots):
    """A picture switched by one move stays until another move switches it, so every move sets the
    ice, the sparks and the eye it wants at its start: a fish that thaws swims without its ice."""
    for slot, shown in STATUS.items():
        keys = slots.setdefault(slot, {})
        if "attachment" not in keys:
            keys["attachment"] = atts((0, shown))
    return slots


def write_backdrop_fish():
    from svg import Defs as D
    specs = [("fx/bg_fish_1", "#4FA3D9", 90, 30), ("fx/bg_fish_2", "#5CC2B8", 70, 36), ("fx/bg_fish_3", "#7A8FD6", 120, 26)]
    for name, col, w, h in specs:
        d = D()
        body = [(w / 2, 0), (w * 0.2, -h / 2), (-w * 0.3, -h * 0.35), (-w / 2 + 8, 0), (-w * 0.3, h * 0.35), (w * 0.2, h / 2)]
        shapes = [path([(-w / 2 + 12, 0), (-w / 2 - 10, -h * 0.45), (-w / 2 - 4, 0), (-w / 2 - 10, h * 0.45)], dark(col, 0.15), None, 0, 0.75),
                  path(body, d.lin([(0, light(col, 0.1)), (1, light(col, 0.45))]), None, 0, 0.75),
                  circle(w * 0.28, -h * 0.08, h * 0.1, "#E8F6FF", None, 0, 0.8)]
        write_svg(name, shapes, d, scale=1)
    d = D()
    shapes = [path([(-30, 10), (-30, -8), (-18, -26), (0, -32), (18, -26), (30, -8), (30, 10), (15, 6), (0, 10), (-15, 6)],
                   d.rad([(0, ("#E8F4FF", 0.7)), (1, ("#9ACBFF", 0.5))], 0.5, 0.3, 0.7), None, 0)]
    for x in (-18, -6, 6, 18):
        shapes.append(line([(x, 8), (x + 4, 30), (x - 3, 52), (x + 2, 70)], "#BFE0FF", 3, 0.5, smooth=True))
    write_svg("fx/bg_jelly", shapes, d, scale=1)


def write_all():
    for fid in ORDER:
        write_fish(fid)
    write_backdrop_fish()
