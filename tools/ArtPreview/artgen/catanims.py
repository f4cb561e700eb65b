"""Animations of the cat rig, in the dive and at home."""
from rig import rot, move, scl, cols, atts

BODY_SLOTS = ["tail", "tank", "arm_back", "leg_back", "torso", "leg_front", "head", "mask", "gun/predator_1", "gun", "bullet", "arm_front"]


BLINK = 0.14


def look(slots, diving, blinks=()):
    """Sets the pictures a move shows besides the body: the diving mask and tank (worn in the water,
    left on the boat), the muzzle flash and the sparks off, the eyes open or, at each time in
    `blinks`, shut for a moment. Switched pictures hold until a move switches them back, so every
    move says what it wants."""
    gear = "mask" if diving else None
    defaults = {"mask": gear, "tank": "tank" if diving else None, "flash": None, "spark": None}
    for slot, shown in defaults.items():
        slots.setdefault(slot, {}).setdefault("attachment", atts((0, shown)))
    keys = [(0, None)]
    for t in blinks:
        keys += [(t, "blink"), (t + BLINK, None)]
    slots["blink"] = {"attachment": atts(*keys)}
    return slots


def dive_set(r, prefix, recoil):
    r.anim(prefix + "idle-water", 2.0, {
        "root": {"translate": move((0, 0, 0), (1.0, 0, 0.07), (2.0, 0, 0))},
        "leg_front": {"rotate": rot((0, 16), (0.5, -16), (1.0, 16), (1.5, -16), (2.0, 16))},
        "leg_back": {"rotate": rot((0, -16), (0.5, 16), (1.0, -16), (1.5, 16), (2.0, -16))},
        "tail": {"rotate": rot((0, -8), (1.0, 10), (2.0, -8))},
        "head": {"rotate": rot((0, 0), (1.0, 3), (2.0, 0))},
        "torso": {"rotate": rot((0, 0), (1.0, -2), (2.0, 0))}}, look({}, True, blinks=(1.3,)))
    r.anim(prefix + "drop", 1.6, {
        "root": {"translate": move((0, 0, 2.8), (0.8, 0, -0.3), (1.2, 0, 0.06), (1.6, 0, 0))},
        "body": {"rotate": rot((0, -25), (0.8, 10), (1.2, -3), (1.6, 0))},
        "leg_front": {"rotate": rot((0, 40), (0.8, -20), (1.6, 0))},
        "leg_back": {"rotate": rot((0, -30), (0.8, 25), (1.6, 0))},
        "tail": {"rotate": rot((0, 30), (0.8, -20), (1.6, 0))}},
        look({"bullet": {"color": cols((0, "#FFFFFFFF"))}}, True))
    r.anim(prefix + "attack", 0.667, {
        "gun": {"rotate": rot((0, 0), (0.06, recoil), (0.3, -2), (0.667, 0)),
                "translate": move((0, 0, 0), (0.06, -0.06 * recoil / 10, 0), (0.35, 0, 0), (0.667, 0, 0))},
        "torso": {"rotate": rot((0, 0), (0.06, recoil * 0.4), (0.4, 0), (0.667, 0))},
        "head": {"rotate": rot((0, 0), (0.08, 4), (0.4, 0), (0.667, 0))}},
        look({"bullet": {"color": cols((0, "#FFFFFFFF"), (0.03, "#FFFFFF00"), (0.5, "#FFFFFFFF"), curve="stepped")},
         "flash": {"attachment": atts((0, "flash"), (0.12, None))}}, True))
    r.anim(prefix + "attack_net", 1.167, {
        "gun": {"rotate": rot((0, 0), (0.35, 38), (0.55, -24), (0.9, -4), (1.167, 0))},
        "torso": {"rotate": rot((0, 0), (0.35, 8), (0.55, -6), (1.167, 0))},
        "head": {"rotate": rot((0, 0), (0.35, 6), (0.6, -4), (1.167, 0))}},
        look({"bullet": {"color": cols((0, "#FFFFFFFF"), (0.55, "#FFFFFF00"), (1.0, "#FFFFFFFF"), curve="stepped")}}, True))
    shake = [(i * 0.0625, 0.03 * (1 if i % 2 else -1), 0.02 * (1 if i % 3 else -1)) for i in range(8)] + [(0.5, 0, 0)]
    flash = {s: {"color": cols((0, "#FFFFFFFF"), (0.0625, "#FFF36AFF"), (0.125, "#FFFFFFFF"), (0.1875, "#7FE0FFFF"),
                                (0.25, "#FFFFFFFF"), (0.3125, "#FFF36AFF"), (0.375, "#FFFFFFFF"), (0.4375, "#7FE0FFFF"), (0.5, "#FFFFFFFF"), curve="stepped")}
             for s in BODY_SLOTS}
    flash["spark"] = {"attachment": atts((0, "spark"), (0.125, None), (0.25, "spark"), (0.375, None))}
    r.anim(prefix + "giatset", 0.5, {
        "body": {"translate": move(*shake, curve="stepped"), "scale": scl((0, 1, 1), (0.125, 1.05, 0.96), (0.25, 0.97, 1.04), (0.5, 1, 1))},
        "tail": {"rotate": rot((0, 25), (0.25, 35), (0.5, 25))},
        "leg_front": {"rotate": rot((0, 20), (0.5, 20))}, "leg_back": {"rotate": rot((0, -20), (0.5, -20))}}, look(flash, True))
    r.anim(prefix + "up", 1.5, {
        "root": {"translate": move((0, 0, 0), (0.3, 0, -0.1), (1.5, 0, 4.2))},
        "body": {"rotate": rot((0, 0), (0.3, -5), (1.5, 12))},
        "leg_front": {"rotate": rot((0, 0), (0.4, 30), (0.7, -20), (1.0, 30), (1.3, -20), (1.5, 0))},
        "leg_back": {"rotate": rot((0, 0), (0.4, -30), (0.7, 20), (1.0, -30), (1.3, 20), (1.5, 0))}}, look({}, True))


def animate(r):
    dive_set(r, "", 10)
    dive_set(r, "Predator_", 16)
    r.anim("idle", 2.0, {
        "torso": {"scale": scl((0, 1, 1), (1.0, 1.0, 1.035), (2.0, 1, 1))},
        "tail": {"rotate": rot((0, -10), (1.0, 10), (2.0, -10))},
        "head": {"rotate": rot((0, 0), (0.7, 3), (1.4, -2), (2.0, 0))},
        "gun": {"rotate": rot((0, -6), (1.0, -3), (2.0, -6))}}, look({}, False, blinks=(0.6, 1.75)))
    r.anim("jump-boat", 1.0, {
        "root": {"translate": move((0, 0, 0), (0.2, 0, -0.06), (0.55, 0.5, 1.1), (0.85, 1.0, 0.35), (1.0, 1.0, 0.3))},
        "body": {"scale": scl((0, 1, 1), (0.2, 1.08, 0.88), (0.4, 0.92, 1.1), (0.85, 1.06, 0.92), (1.0, 1, 1))},
        "leg_front": {"rotate": rot((0, 0), (0.4, 35), (0.85, -10), (1.0, 0))},
        "leg_back": {"rotate": rot((0, 0), (0.4, -35), (0.85, 10), (1.0, 0))},
        "tail": {"rotate": rot((0, 0), (0.4, 30), (1.0, 0))}}, look({}, False))
    r.anim("idle-on-boat", 2.4, {
        "body": {"rotate": rot((0, -3), (1.2, 3), (2.4, -3))},
        "tail": {"rotate": rot((0, 6), (1.2, -10), (2.4, 6))},
        "head": {"rotate": rot((0, 2), (1.2, -2), (2.4, 2))},
        "gun": {"rotate": rot((0, -8), (1.2, -4), (2.4, -8))}}, look({}, False, blinks=(1.5,)))
