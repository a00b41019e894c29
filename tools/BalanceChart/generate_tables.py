#!/usr/bin/env python3
"""Writes content/tables/*.json from the balance rules below. Run by hand from the repository root; commit the output."""
import json, math, os

OUT = os.path.join("content", "tables")

def write(name, rows):
    with open(os.path.join(OUT, name), "w", encoding="utf-8") as f:
        f.write("[\n" + ",\n".join(json.dumps(r, ensure_ascii=False) for r in rows) + "\n]\n")

# Option names, one per option number (the bonus vocabulary).
names = {1: "CRYSTAL_BONUS_PER"}
for i, n in enumerate(["NORMAL", "GOLREM", "BOSS", "ALL", "COMEBACK", "BOX"]): names[2 + i] = "GOLD_BONUS_PER_" + n
for i, n in enumerate(["MISSILE_DMG_PER", "MISSILE_CRITICAL_PER", "MISSILE_CRITICAL_DMG_PER", "MISSILE_DMG_PER_BY_UNIT",
                       "Unit_DMG_PER", "Unit_Ciritical", "HUMAN_ATTACK_PER", "Mechanin_ATTACK_PER", "Air_ATTACK_PER",
                       "All_UNIT_ATTACK_PER", "ATTACK_PER_Artifact_Count", "ATTACK_PER_Star_Count",
                       "DMG_PLUS_PER_ALL_TARGET", "DMG_PLUS_PER_NORMAL_TARGET", "DMG_PLUS_PER_BOSS_TARGET",
                       "DMG_PLUS_PER_GOLREM_TARGET"]): names[8 + i] = n
for i, s in enumerate([0, 2, 3, 4, 5, 1]): names[24 + i] = "SKILL_Value_Plus_%d" % s
for i, s in enumerate([2, 3, 4, 5, 1]): names[30 + i] = "SKILL_Effectivetime_%d" % s
names[35] = "ALL_SKILL_Effectivetime"
for i, s in enumerate([0, 2, 3, 4, 5, 1]): names[36 + i] = "SKILL_Cooltime_Minus_%d" % s
later = ["ALL_SKILL_Cooltime_Minus", "Golrem_Per", "BoxFairy_PER_DOUBLE", "Gold_Mineral_PER", "Price_Discount_Unit",
         "Price_Free_Unit", "Price_Discount_Misile", "Price_Free_Misile", "Portal_Helath_Minus", "Stage_Skip",
         "FAIRY_URANUM", "BUHAL_SAVE_LV", "FAIRY_Boom", "NO_EFFECT_55", "NO_EFFECT_56", "ATTACK_PER_Enemy_Count",
         "Artifact_Effect", "COUNT_for_Doubleshot", "COUNT_for_SteamPack", "COUNT_Boom_five", "SteamPACK_Limit_Time",
         "SteamPACK_Need_tap", "Boss_Save_Gold", "COUNT_BigShot", "JUST_KILL_20", "AUTOShot_delay", "Boss_P_stone",
         "PIERCING_ATTACK", "ADD_small_Missile", "ADD_Doubleshot_missile", "Unit_ATTACK_SPEED_PER",
         "DMG_PLUS_PER_Portal_TARGET", "DMG_PLUS_PER_DUNGEON_BOSS_TARGET", "Hellsteon_Bonus", "SteamPACK_Fin_Boom",
         "DMG_PLUS_PER_ALL", "Portal_Parts_Drop_Per", "Portal_Add_Effective", "QUEST_REWARD_PER", "Boss_Helath_Minus"]
for i, n in enumerate(later): names[42 + i] = n
for i in range(6): names[82 + i] = "Misile_Tierup_Discount_Per_%d" % (i + 1)
for i, n in enumerate(["HUMAN_UPGRADE_DISCOUNT", "Mechanin_UPGRADE_DISCOUNT", "Air_UPGRADE_DISCOUNT"]): names[88 + i] = n
for i in range(4): names[91 + i] = "Portal_Add_Effective_by_Color_%d" % (i + 1)
last = ["Dungeon_A_boss_ADD_DMG_PER", "Dungeon_B_boss_ADD_DMG_PER", "Dungeon_D_boss_ADD_DMG_PER",
        "Bazuka_compo_double_Per", "Building_Point_double_Per", "NO_ADS_Per", "SKILL_after_ACTION_MAN_PER",
        "SKILL_after_COOL_RESET_PER", "DUNGEON_KEY_DOUBLE_PER", "Booster_DOUBLE_PER", "CoolReset_Discount",
        "Diablo_Hurt_PER", "Bazuka_Compo_Bonus", "MISSILE_DMG_PER_FINAL", "DMG_PER_ARTIFACT_FINAL", "Booster_ADD_Time",
        "Changed_GameSpeed", "Dungeon_E_Play_time", "Fairy_Wood_Box_Per", "Fairy_Suply_Box_Per"]
for i, n in enumerate(last): names[95 + i] = n
assert sorted(names) == list(range(1, 115)), sorted(set(range(1, 115)) - set(names))
write("status.json", [{"id": 0, "name": "NONE"}] + [{"id": i, "name": names[i]} for i in range(1, 115)])

# Stages: ten levels a band, themes cycle in runs of ten bands (100 levels).
write("stage.json", [{"theme": 1 + (row // 10) % 5, "enemyrate": round(1.0 - 0.004 * row, 3),
                      "basichp": str(2 + row), "hpperlvimsi": str(1 + row // 5),
                      "dropgold": str(6 + row)} for row in range(100)])

# Monsters: hp is a percent factor of the standard monster (100).
theme_names = ["grass", "dune", "frost", "ember", "void"]
normals = [[0, 1, 2], [3, 4, 6], [8, 9, 10], [12, 13, 14], [16, 17, 18]]
bosses = [5, 7, 11, 15, 19]
monsters = [None] * 26
for t in range(5):
    for k, mid in enumerate(normals[t]):
        hp = [100, 200, 300][k]
        monsters[mid] = {"name": "%s_%s" % (theme_names[t], ["runner", "walker", "brute"][k]), "hp": str(hp),
                         "movespeed": [120, 90, 70][k] + 5 * t, "gold": str(hp // 20),
                         "groupaverage": [10, 6, 1][k], "arangetype": [1, 0, 0][k]}
    monsters[bosses[t]] = {"name": "%s_boss" % theme_names[t], "hp": str(6000 + 1000 * t), "movespeed": 35,
                           "gold": "100", "groupaverage": 1, "arangetype": 0}
monsters[20] = {"name": "dungeon_boss", "hp": "3000", "movespeed": 30, "gold": "150", "groupaverage": 1, "arangetype": 0}
monsters[21] = {"name": "mineral_golem", "hp": "800", "movespeed": 60, "gold": "40", "groupaverage": 1, "arangetype": 0}
monsters[22] = {"name": "portal", "hp": "2800", "movespeed": 0.0, "gold": "75", "groupaverage": 1, "arangetype": 0}
monsters[23] = {"name": "wall", "hp": "1200", "movespeed": 0.0, "gold": "60", "groupaverage": 1, "arangetype": 0}
monsters[24] = {"name": "stop_monster", "hp": "100", "movespeed": 0.0, "gold": "5", "groupaverage": 1, "arangetype": 0}
monsters[25] = {"name": "golden_golem", "hp": "800", "movespeed": 80, "gold": "40", "groupaverage": 1, "arangetype": 0}
for i, m in enumerate(monsters):
    m["sprite"] = "mon_%02d_walk_0" % i
write("monster.json", monsters)
groups = [{"theme": t, "bossid": bosses[t - 1], "monsterids": normals[t - 1]} for t in range(1, 6)]
write("monster_group.json", [dict(groups[0], theme=0)] + groups)

# Missiles: ten per rarity; ids 0..9 rarity 1, 10..19 rarity 2, and so on.
equip_pool = ["MISSILE_DMG_PER", "GOLD_BONUS_PER_ALL", "MISSILE_CRITICAL_PER", "MISSILE_CRITICAL_DMG_PER",
              "All_UNIT_ATTACK_PER", "HUMAN_ATTACK_PER", "Mechanin_ATTACK_PER", "Air_ATTACK_PER",
              "DMG_PLUS_PER_BOSS_TARGET", "GOLD_BONUS_PER_BOSS"]
box_pool = ["GOLD_BONUS_PER_NORMAL", "MISSILE_DMG_PER", "All_UNIT_ATTACK_PER", "CRYSTAL_BONUS_PER",
            "Hellsteon_Bonus", "GOLD_BONUS_PER_PORTAL" if False else "GOLD_BONUS_PER_BOX", "DMG_PLUS_PER_NORMAL_TARGET",
            "Golrem_Per", "Gold_Mineral_PER", "QUEST_REWARD_PER"]
scale = {"MISSILE_CRITICAL_PER": 0.2, "Golrem_Per": 0.1, "Gold_Mineral_PER": 0.1}
missiles = []
for mid in range(60):
    rare = mid // 10 + 1
    k = mid % 10
    def amount(option, base):
        return round(base * rare * scale.get(option, 1.0), 2)
    ea, eb, ec = equip_pool[k], equip_pool[(k + 3) % 10], "MISSILE_DMG_PER_FINAL"
    ba, bb, bc = box_pool[k], box_pool[(k + 5) % 10], "MISSILE_DMG_PER"
    missiles.append({"type": "Direct" if k % 2 == 0 else "Curve", "speed": round(8 + rare + 0.3 * k, 2), "tier": rare,
                     "sprite": "icon_missile_%d" % mid,
                     "setoptiona": ea, "setavalue": amount(ea, 5), "setaplus": amount(ea, 2),
                     "setoptionb": eb, "setbvalue": amount(eb, 3), "setbplus": amount(eb, 1),
                     "setoptionc": ec, "setcvalue": 10 * rare, "setcplus": rare,
                     "boxoptiona": ba, "boxavalue": amount(ba, 2), "boxaplus": amount(ba, 1),
                     "boxoptionb": bb, "boxbvalue": amount(bb, 2), "boxbplus": amount(bb, 0.5),
                     "boxoptionc": bc, "boxcvalue": 5 * rare, "boxcplus": rare})
write("missile.json", missiles)
base_need = {1: 10, 2: 8, 3: 6, 4: 4, 5: 2, 6: 1}
write("missile_rare.json", [{"rare%d" % r: max(1, round(base_need[r] * (t + 1) ** 1.5)) for r in range(1, 7)}
                            for t in range(20)])

parts = [("MISSILE_DMG_PER", 5), ("MISSILE_CRITICAL_PER", 0.5), ("MISSILE_CRITICAL_DMG_PER", 10),
         ("GOLD_BONUS_PER_ALL", 3), ("All_UNIT_ATTACK_PER", 5), ("DMG_PLUS_PER_BOSS_TARGET", 4), ("CRYSTAL_BONUS_PER", 2)]
write("bazuka_parts.json", [{"buffatype": o, "buffavalue": v, "sprite": "icon_bazuka_part_%d" % i}
                            for i, (o, v) in enumerate(parts)])

skills = [(60, 0, 300, 50, "2000"), (120, 30, 100, 20, "8000"), (150, 30, 50, 10, "40000"), (180, 30, 3, 1, "200000"),
          (200, 30, 100, 25, "1000000"), (240, 30, 20, 5, "5000000"), (300, 30, 10, 2, "25000000")]
write("skill.json", [{"cool": c, "time": t, "value": v, "valueplus": vp, "price": p, "priceplus": "0", "maxlv": 25,
                      "sprite": "icon_skill_%d" % i} for i, (c, t, v, vp, p) in enumerate(skills)])

# Achievements: 16 kinds x 9 steps; uranium rewards grow with the step.
kinds = ["ALL_TAP", "ALL_MINERAL", "ALL_GAS", "ALL_P_STONE", "ARTIFACT_COUNT", "BEST_LV", "ALL_PLAYTIME",
         "ALL_MISSILE_COUNT", "ALL_KILL", "ALL_BOSSKILL", "ALL_DUNGEON_CLEAR", "ALL_SKILL_USE", "ALL_FAIRY",
         "ALL_DROPPORT", "ALL_PROMOTE", "ALL_HIDDEN"]
ladders = {
    "ALL_TAP": [100, 1000, 5000, 20000, 50000, 100000, 300000, 1000000, 3000000],
    "ALL_MINERAL": [10 ** (3 + 3 * s) for s in range(9)],
    "ALL_GAS": [10, 100, 500, 2000, 10000, 50000, 200000, 1000000, 10000000],
    "ALL_P_STONE": [100, 500, 2000, 5000, 10000, 30000, 100000, 300000, 1000000],
    "ARTIFACT_COUNT": [1, 3, 5, 10, 15, 20, 30, 40, 45],
    "BEST_LV": [50, 100, 200, 300, 500, 700, 1000, 1500, 2000],
    "ALL_PLAYTIME": [600, 3600, 3 * 3600, 10 * 3600, 24 * 3600, 48 * 3600, 100 * 3600, 200 * 3600, 500 * 3600],
    "ALL_MISSILE_COUNT": [1, 3, 5, 10, 15, 20, 30, 45, 60],
    "ALL_KILL": [100, 1000, 5000, 20000, 50000, 100000, 300000, 1000000, 3000000],
    "ALL_BOSSKILL": [1, 5, 20, 50, 100, 200, 500, 1000, 2000],
    "ALL_DUNGEON_CLEAR": [1, 5, 10, 25, 50, 100, 200, 500, 1000],
    "ALL_SKILL_USE": [5, 25, 100, 300, 1000, 3000, 10000, 30000, 100000],
    "ALL_FAIRY": [1, 10, 30, 100, 300, 1000, 3000, 10000, 30000],
    "ALL_DROPPORT": [1, 3, 5, 10, 20, 50, 100, 200, 500],
    "ALL_PROMOTE": [1, 5, 10, 25, 50, 100, 200, 400, 600],
    "ALL_HIDDEN": [1, 2, 3, 4, 5, 6, 7, 8, 10],
}
rows = []
for t, kind in enumerate(kinds, start=1):
    for s, target in enumerate(ladders[kind]):
        rows.append({"archtype": t, "lv": s, "goaltype": kind, "targetnumber": str(target),
                     "rewardtype": "URANIUM", "rewardvalue": str(10 + 10 * s)})
write("achievement.json", rows)

sub_goals = ["NOW_TAP", "NOW_KILL", "NOW_BOSSKILL", "NOW_PLAYTIME", "NOW_SKILL_USE", "NOW_FARIY", "NOW_DROPPORT"]
sub_targets = {"NOW_TAP": 300, "NOW_KILL": 100, "NOW_BOSSKILL": 2, "NOW_PLAYTIME": 600, "NOW_SKILL_USE": 3,
               "NOW_FARIY": 2, "NOW_DROPPORT": 1}
rewards = [("HELLSTONE", 50), ("URANIUM", 10), ("STAR", 1), ("BOX", 1)]
subs = [{"goaltype": "NONE", "targetnumber": "0", "rewardtype": "NONE", "rewardvalue": "0"}]
for q in range(1, 30):
    goal = sub_goals[q % len(sub_goals)]
    step = 1 + q // len(sub_goals)
    rtype, rvalue = rewards[q % len(rewards)]
    subs.append({"goaltype": goal, "targetnumber": str(sub_targets[goal] * step), "rewardtype": rtype,
                 "rewardvalue": str(rvalue if rtype != "HELLSTONE" else rvalue * step)})
write("subquest.json", subs)

# Units: 27 kinds in three interleaved types; damage grows a little slower than the price base,
# so each new unit is stronger but costs more per point of damage.
types = ["보병", "장갑", "공중"]
unit_bonus = [["HUMAN_ATTACK_PER", "Mechanin_ATTACK_PER", "Air_ATTACK_PER"][0], "GOLD_BONUS_PER_ALL", "MISSILE_DMG_PER",
              "Unit_DMG_PER", "All_UNIT_ATTACK_PER", "MISSILE_CRITICAL_DMG_PER", "Unit_DMG_PER",
              "All_UNIT_ATTACK_PER", "Unit_DMG_PER"]
unit_values = [10, 10, 10, 50, 10, 20, 100, 25, 200]
lv_points = [10, 25, 50, 100, 200, 400, 800, 1200, 2000]
dmg = [30]
for u in range(1, 27):
    factor = (3 * u * (u + 10)) // 5 + 4
    dmg.append(max(dmg[-1] + 1, dmg[-1] * factor * 4 // 5))
missile_kinds = [0, 1, 2, 3, 4, 5, 6, 7, 8]
units = []
for second in (False, True):
    for u in range(27):
        t = u % 3
        row = {"name": "unit_%02d" % u, "sprite": "icon_unit_%02d" % u,
               "dmg": str(dmg[u] * (2 if second else 1)), "atkspeed": [1.0, 1.5, 0.8][t],
               "missiletype": missile_kinds[u % 9], "unittype": types[t],
               "dps": "0", "tierupplus": "0", "tierupprice": "0"}
        for k, lv in enumerate(lv_points):
            option = unit_bonus[k]
            if k == 0: option = ["HUMAN_ATTACK_PER", "Mechanin_ATTACK_PER", "Air_ATTACK_PER"][t]
            row["lv%dtype" % lv] = option
            row["lv%dvalue" % lv] = unit_values[k] * (2 if second else 1)
        units.append(row)
write("unit.json", units)

# Artifacts: 45, two bonuses each; the Diablo artifacts hold 95 pieces in all.
art_pool = ["MISSILE_DMG_PER", "GOLD_BONUS_PER_ALL", "All_UNIT_ATTACK_PER", "CRYSTAL_BONUS_PER", "GOLD_BONUS_PER_BOSS",
            "DMG_PLUS_PER_BOSS_TARGET", "MISSILE_CRITICAL_DMG_PER", "GOLD_BONUS_PER_COMEBACK", "Hellsteon_Bonus",
            "Golrem_Per", "BoxFairy_PER_DOUBLE", "Price_Discount_Unit", "Price_Discount_Misile", "BUHAL_SAVE_LV",
            "SKILL_Cooltime_Minus_0", "ALL_SKILL_Effectivetime", "DMG_PLUS_PER_Portal_TARGET", "Artifact_Effect",
            "HUMAN_ATTACK_PER", "Mechanin_ATTACK_PER", "Air_ATTACK_PER", "Gold_Mineral_PER", "QUEST_REWARD_PER"]
small = {"Golrem_Per": 0.2, "BoxFairy_PER_DOUBLE": 0.2, "Price_Discount_Unit": 0.05, "Price_Discount_Misile": 0.05,
         "BUHAL_SAVE_LV": 0.1, "SKILL_Cooltime_Minus_0": 0.1, "Gold_Mineral_PER": 0.1, "Artifact_Effect": 0.2}
arts = []
for a in range(45):
    oa, ob = art_pool[a % len(art_pool)], art_pool[(a * 7 + 3) % len(art_pool)]
    if ob == oa: ob = "GOLD_BONUS_PER_ALL" if oa != "GOLD_BONUS_PER_ALL" else "MISSILE_DMG_PER"
    maxlv = {"Price_Discount_Unit": 500, "Price_Discount_Misile": 500}.get(oa, 9999)
    arts.append({"sprite": "icon_artifact_%d" % a, "upgradeprice": str(1 + a // 5), "upgradepriceplus": str(1 + a // 15),
                 "buffatype": oa, "buffavalue": round(10 * small.get(oa, 1), 2),
                 "buffavalueplus": round(5 * small.get(oa, 1), 2),
                 "buffbtype": ob, "buffbvalue": round(5 * small.get(ob, 1), 2),
                 "buffbvalueplus": round(2 * small.get(ob, 1), 2), "maxlv": maxlv})
write("artifact.json", arts)
diablo_max = [5, 7, 8, 9, 10, 10, 11, 11, 12, 12]
assert sum(diablo_max) == 95
diablo_pool = [("DMG_PLUS_PER_ALL", "GOLD_BONUS_PER_ALL"), ("MISSILE_DMG_PER_FINAL", "CRYSTAL_BONUS_PER"),
               ("DMG_PER_ARTIFACT_FINAL", "Hellsteon_Bonus"), ("Dungeon_A_boss_ADD_DMG_PER", "Golrem_Per"),
               ("Dungeon_B_boss_ADD_DMG_PER", "Booster_ADD_Time"), ("Dungeon_D_boss_ADD_DMG_PER", "Diablo_Hurt_PER"),
               ("Bazuka_Compo_Bonus", "Bazuka_compo_double_Per"), ("DMG_PLUS_PER_ALL", "Dungeon_E_Play_time"),
               ("MISSILE_DMG_PER_FINAL", "Fairy_Wood_Box_Per"), ("DMG_PER_ARTIFACT_FINAL", "Fairy_Suply_Box_Per")]
write("diablo_artifact.json", [{"sprite": "icon_diablo_%d" % d, "upgradeprice": str(100 * (d + 1)),
                                "upgradepriceplus": str(50 * (d + 1)), "buffatype": a,
                                "buffavalue": 2 if a == "DMG_PLUS_PER_ALL" else 20, "buffavalueplus": 10,
                                "buffbtype": b, "buffbvalue": 5, "buffbvalueplus": 2, "maxlv": diablo_max[d]}
                               for d, (a, b) in enumerate(diablo_pool)])

# Dungeons of one area: kinds A, B, C in turn, the Diablo fight (D) last.
dungeons = []
for i in range(10):
    kind = 4 if i == 9 else [1, 2, 3][i % 3]
    dungeons.append({"name": "dungeon_%02d" % i, "buildingtype": 8 if i == 9 else 1 + i % 7, "dungeontype": kind,
                     "stagenumberforhp": 30 + 20 * i, "rewardatype": "BUILDING", "rewardavalue": "1",
                     "rewardavalueplus": "0", "rewardbtype": "HELLSTONE", "rewardbvalue": str(500 + 50 * i),
                     "rewardbvalueplus": "100"})
write("dungeon.json", dungeons)
write("dungeon_reward.json", [{"rewardid0": 4, "rewardvalue0": 1 + lv // 4, "rewardid1": 3, "rewardvalue1": 1 + lv // 3,
                               "rewardid2": 2, "rewardvalue2": 2 + lv // 3, "rewardid3": 1, "rewardvalue3": 3 + lv // 2,
                               "rewardid4": 6, "rewardvalue4": 1} for lv in range(20)])

# Boxes 0..7: the part ranges lean toward the missiles of their rarity band.
boxes = [("wood", 0, 10, 20, (0, 20, 5), (0, 10, 2)), ("supply", 50, 50, 75, (0, 40, 25), None),
         ("iron", 150, 150, 200, (10, 50, 50), None), ("gold", 300, 300, 400, (20, 60, 250), None),
         ("legend", 600, 600, 700, (30, 60, 75), (50, 60, 7)), ("hellstone", 0, 1750, 2000, None, None),
         ("dark", 0, 100, 150, None, None), ("fairy", 0, 20, 40, (0, 30, 10), (10, 20, 3))]
rows = []
for i, (name, price, smin, smax, a, b) in enumerate(boxes):
    row = {"name": name, "sprite": "icon_box_%d" % i, "price": price, "stonemin": smin, "stonemax": smax}
    for slot, s in zip("abcd", [a, b, None, None]):
        f, t, v = s if s else (0, 0, 0)
        row[slot + "from"], row[slot + "to"], row[slot + "value"] = f, t, v
    rows.append(row)
write("box.json", rows)

# Buildings on the dungeon map: base production time in seconds (0 is the empty lot).
write("building.json", [{"worktime": t} for t in [0, 1800, 3600, 3600, 3600, 2700, 5400, 7200]])
print("tables written to", OUT)
