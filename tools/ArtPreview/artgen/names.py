"""Every picture and rig the game asks for by name; `main.py verify` lists any that are missing."""
import os

from svg import ART, RIGS
from fish import ORDER as FISH
from catlooks import ORDER as CATS
from gunshapes import GUNS


def expected():
    pics, rigs = [], []
    for f in FISH:
        pics += [f"fish/{f}", f"fish/{f}_hide"]
        rigs.append(f"fish_{f}")
    pics += [f"fx/bg_fish_{i}" for i in (1, 2, 3)] + ["fx/bg_jelly"]
    for c in CATS:
        pics += [f"cats/{c}", f"cats/{c}_skill"]
        rigs.append(f"cat_{c}")
    pics += [f"ui/school_{s}" for s in ("Strength", "Agility", "Intelligent")]
    for g in GUNS:
        pics.append(f"guns/{g}")
        rigs.append(f"gun_{g}")
        pics += [f"hooks/{g}_lv{i}" for i in range(1, 6)]
    pics += [f"ropes/rope_lv{i}" for i in range(1, 6)] + [f"ropes/predator_lv{i}" for i in range(1, 6)]
    pics += ["fx/" + n for n in ("predator_harpoon predator_child shell_snow shell_light shell_lightning impact_snow impact_light "
                                 "impact_lightning bait large_net hit twinkle skill_sven skill_knight chens_object upgrade_particle "
                                 "bubble light_ray").split()]
    pics += [f"places/dive_bg_{i}" for i in range(3)] + [f"places/boat_lv{i}" for i in (1, 2, 3)]
    pics += [f"places/home_island_lv{i}" for i in (1, 2, 3, 4)] + [f"places/oxytank_{i}" for i in range(1, 7)]
    pics += [f"places/map_island_{i}" for i in range(3)] + ["places/map_marker", "places/map_marker_locked", "places/map_sea", "places/map_select", "places/map_card_water"]
    pics += [f"places/cloud_{i}" for i in (1, 2, 3)]
    rigs += ["boat", "home_island"]
    pics += ["ui/" + n for n in (
        "panel panel_dark button_green button_orange button_blue button_grey button_round tab_on tab_off close bar_back "
        "bar_fill_green bar_fill_yellow bar_fill_red bar_fill_blue lamp_on lamp_off pip_on pip_off badge lock coin fishbone "
        "booster_Bait booster_FishNet booster_Snow aim_None aim_Bait aim_FishNet aim_Snow aim_OnFish select_ring loading_bar_back loading_bar_fill "
        "loading_bg logo icon_settings icon_music icon_sound icon_pause icon_home icon_play icon_map icon_cat icon_gun "
        "icon_album icon_gift icon_shop icon_upgrade video check arrow_left arrow_right flag_en flag_vi white").split()]
    return pics, rigs


def verify():
    pics, rigs = expected()
    missing = [p for p in pics if not os.path.exists(os.path.join(ART, p + ".svg"))]
    missing += [r + ".json" for r in rigs if not os.path.exists(os.path.join(RIGS, r + ".json"))]
    for m in missing:
        print("missing", m)
    print(f"{len(pics)} pictures and {len(rigs)} rigs expected, {len(missing)} missing")
    return not missing
