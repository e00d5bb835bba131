#!/usr/bin/env python3
"""Checks Keepline's configuration texts before they ship.

    python3 tools/config-gen/check_config.py [FOLDER] [--curve]

FOLDER defaults to src/Game/assets/config. Every text is parsed exactly as the game's relaxed
reader does (mjson.py), every record is read key by key with the kinds the game's records ask
for, and the texts are checked against each other: stage enemies and levels, the soldier tree
against the soldier lists, skins, guardians, and how far the endless-stage level ramp can reach.
--curve also prints the difficulty and economy curve by stage.

Exit status 0 when there is no error; warnings do not fail the check.
"""

import glob
import os
import re
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import mjson  # noqa: E402

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
DEFAULT_FOLDER = os.path.join(ROOT, "src", "Game", "assets", "config")

# Used when the folder has no (or an empty) catalogue.txt; same layout as the shipped one.
DEFAULT_MANIFEST = """
_castleUpgrade        castle_upgrade.txt
_enemies              enemies/*.txt
_guardians            guardians/paladin.txt guardians/mage.txt guardians/viking.txt guardians/paladin_intro.txt
_customeSoldierAsset  custom_soldier.txt
_soldiers             soldiers/swordman.txt soldiers/spearman.txt soldiers/javelin.txt soldiers/cavalry.txt
_specialSoldiers      special_soldiers/*.txt
_stages               stages/stage_{0..99}.txt
_skillUpgrade         skill_upgrade.txt
_soldierTree          soldier_tree.txt
_tutorial             tutorial.txt
_luckyWheel           lucky_wheel.txt
_idleGoldData         idle_gold_data.txt
_consumableSkill      consumable_skill.txt
_upgradeDamage        upgrade_damage.txt
_gameConfig           game_config.txt
"""
LIST_FIELDS = {"_enemies", "_guardians", "_soldiers", "_specialSoldiers", "_stages"}
SOLDIER_IDS = ["swordman", "spearman", "javelin", "cavalry"]
KEYWORDS = ["sword", "spear", "javelin", "cavalry", "bomber", "assassin", "healer", "lich", "robot", "boss"]
DIRECTIONS = {"up", "down", "right"}
ARROWS = ["up-left", "up-right", "down-left", "down-right", "swipe"]
# Steps of each tutorial, in enum order Stage1, Stage2, Stage3, Stage4, Stage5, Stage7, Stage10,
# Stage11, Stage30.
TUTORIAL_STEPS = [3, 5, 3, 3, 5, 5, 1, 2, 0]


class Bad(Exception):
    pass


# --------------------------------------------------------------------------------------------
# Reading records the way the game does: every key required, kinds checked.
# --------------------------------------------------------------------------------------------
def _get(node, key):
    if not isinstance(node, dict):
        raise Bad("expected an object around '%s'" % key)
    if key not in node:
        raise Bad("missing key '%s'" % key)
    return node[key]


def is_num(v):
    return isinstance(v, float) and not isinstance(v, bool)


def to_int(v, what):
    # A 400-digit number reads as infinity, which has no integer: that is the text's fault, not ours.
    if v != v or v in (float("inf"), float("-inf")):
        raise Bad("%s is too large a number" % what)
    return int(v)


def r_int(n, k):
    v = _get(n, k)
    if not is_num(v):
        raise Bad("'%s' must be a number" % k)
    return to_int(v, "'%s'" % k)


def r_float(n, k):
    v = _get(n, k)
    if not is_num(v):
        raise Bad("'%s' must be a number" % k)
    return v


def r_str(n, k):
    v = _get(n, k)
    if v is not None and not isinstance(v, str):
        raise Bad("'%s' must be a text" % k)
    return v


def r_node(n, k):
    v = _get(n, k)
    if not isinstance(v, (dict, list)):
        raise Bad("'%s' must be an object or array" % k)
    return v


def r_list(n, k, kind):
    v = _get(n, k)
    if not isinstance(v, list):
        raise Bad("'%s' must be an array" % k)
    out = []
    for i, e in enumerate(v):
        if kind == "num":
            if not is_num(e):
                raise Bad("'%s'[%d] must be a number" % (k, i))
            out.append(e)
        elif kind == "int":
            if not is_num(e):
                raise Bad("'%s'[%d] must be a number" % (k, i))
            out.append(to_int(e, "'%s'[%d]" % (k, i)))
        elif kind == "str":
            if e is not None and not isinstance(e, str):
                raise Bad("'%s'[%d] must be a text" % (k, i))
            out.append(e)
        elif kind == "bool":
            if not isinstance(e, bool):
                raise Bad("'%s'[%d] must be true or false" % (k, i))
            out.append(e)
        elif kind == "obj":
            if e is not None and not isinstance(e, dict):
                raise Bad("'%s'[%d] must be an object" % (k, i))
            out.append(e)
    return out


def rec(n, fields):
    """fields: list of (key, kind). kind: int, float, str, num[], int[], str[], bool[], obj[], node."""
    out = {}
    for key, kind in fields:
        if kind == "int":
            out[key] = r_int(n, key)
        elif kind == "float":
            out[key] = r_float(n, key)
        elif kind == "str":
            out[key] = r_str(n, key)
        elif kind == "node":
            out[key] = r_node(n, key)
        elif kind.endswith("[]"):
            out[key] = r_list(n, key, kind[:-2])
    return out


GAME_CONFIG = {
    "general-config": [("scale-range-attack-time", "float"), ("fade-time-arrow", "float"),
                       ("lerp-unit-speed", "float"), ("delay-lerp-time", "float"), ("impact-duration", "float"),
                       ("buff-duration", "float"), ("skill-cooldown", "num[]"), ("time-for-each-troop", "float"),
                       ("time-for-enemy-spawn", "float"), ("bonus-damage-ratio", "float"),
                       ("javelin-arrow-speed", "float")],
    "enemy-config": [("enemy-skin", "str[]")],
    "archer-config": [("attack-time", "num[]"), ("arrow-speed", "float"), ("damage", "num[]"),
                      ("range-attack", "num[]"), ("archer-skin", "str[]"), ("initial-archer", "int")],
    "tower-config": [("arrow-speed", "float"), ("damage", "float"), ("range-attack", "float"),
                     ("number-of-tower", "int"), ("spawn-level", "int[]")],
    "catapult-config": [("explosion-radius", "int"), ("spawn-level", "int[]"), ("damage", "int")],
    "player-config": [("bonus-ads-ratio", "float"), ("health", "int"), ("gold", "int"), ("gem", "int"),
                      ("skill-point", "int"), ("skill-point-receive-each-level", "int"), ("stamina", "int"),
                      ("stamina-slot", "int"), ("level", "int"), ("number-of-ticket", "int"),
                      ("win-bonus", "float"), ("lose-bonus", "float"), ("required-experience", "int[]"),
                      ("current-experience", "int"), ("stage", "int"), ("guardian-skin", "str[]"),
                      ("guardian-price", "int[]")],
    "ads-config": [("gold-base", "float"), ("min-weight", "int"), ("max-weight", "int"),
                   ("intestitial-ad-android", "str"), ("rewarded-ad-android", "str"),
                   ("intestitial-ad-ios", "str"), ("rewarded-ad-ios", "str")],
}
CONSUMABLE = [("amount", "int[]"), ("cooldown-time", "num[]"), ("number-of-troop", "int"),
              ("freeze-time", "float"), ("damage-ratio", "num[]"), ("stage-required", "int[]")]
IDLE = [("gem-cost", "int[]"), ("idle-gold-percent", "num[]"), ("bonus-ratio-after-watching-ads", "int")]
WHEEL = [("reward", "obj[]"), ("gold-base", "float"), ("min-weight", "num[]"), ("max-weight", "num[]"),
         ("spin-duration", "int"), ("lucky-wheel-timer", "int[]")]
REWARD = [("weight", "int"), ("label", "str"), ("amount", "int")]
SOLDIER = [("level", "int[]"), ("hp", "int[]"), ("damage", "int[]"), ("number-of-unit", "int[]"),
           ("spawn-rate", "int[]"), ("title", "str[]"), ("strength", "str[]"), ("weakness", "str[]"),
           ("is-fully-upgrade", "bool[]"), ("is-unlock", "bool[]"), ("upgrade-button", "bool[]"),
           ("upgrade-cost", "obj[]"), ("upgrade-time", "int[]"), ("speed", "num[]"), ("range-attack", "num[]"),
           ("range-detect", "num[]"), ("attack-time", "num[]"), ("scale-ratio", "num[]"), ("scale-size", "num[]")]
UPGRADE_COST = [("cost", "int[]"), ("upgrade-health", "int[]"), ("upgrade-damage", "int[]"),
                ("lv-enemy", "int[]"), ("star-enabled", "bool[]")]
SPECIAL = [("skin", "int[]"), ("speed", "num[]"), ("range-detect", "num[]"), ("range-attack", "num[]"),
           ("attack-time", "num[]"), ("scale-ratio", "num[]"), ("scale-size", "num[]")]
CUSTOM = [("hp", "int"), ("damage", "int"), ("spawn-rate", "int"), ("speed", "float"), ("range-detect", "float"),
          ("range-attack", "float"), ("attack-time", "float"), ("scale-ratio", "float"), ("scale-size", "num[]")]
ENEMY = [("level", "int[]"), ("number-of-unit", "int[]"), ("health", "int[]"), ("damage", "int[]"),
         ("reward", "int[]"), ("skin", "int[]"), ("experience", "int[]"), ("speed", "num[]"),
         ("range-detect", "num[]"), ("range-attack", "num[]"), ("attack-time", "num[]"), ("scale-ratio", "num[]"),
         ("scale-size", "num[]")]
ENEMY_LEVEL_LISTS = ["number-of-unit", "health", "damage", "reward", "skin", "experience"]
GUARDIAN = [("id", "str"), ("level", "int[]"), ("gem-cost", "int[]"), ("number-of-unit", "int[]"),
            ("soldier-type", "str"), ("health", "int[]"), ("damage", "int[]"), ("skin", "int[]"),
            ("speed", "num[]"), ("range-detect", "num[]"), ("range-attack", "num[]"), ("attack-time", "num[]"),
            ("scale-ratio", "num[]"), ("title", "str"), ("strength", "str"), ("skill-prob", "float"),
            ("cooldown", "float"), ("duration", "float"), ("scale-size", "num[]")]
MAGE = [("damage-cause-ratio", "float"), ("damage-burn-ratio", "float")]
VIKING = [("attack-speed-ratio", "float"), ("lifesteal-ratio", "float")]
WAVE = [("level", "int[]"), ("unit-lists", "node"), ("experience", "int"), ("gem-reward", "int")]
SKILL_UP = [("strength", "str[]"), ("title", "str[]"), ("level", "int[]"), ("upgrade-experience", "obj[]")]
SKILL_XP = [("required-lv", "int[]"), ("xp-required", "int[]"), ("damage", "num[]"), ("cooldown", "num[]")]
BASE_ARMY = [("title", "str[]"), ("level", "int[]"), ("upgrade-experience", "obj[]")]
BASE_ARMY_XP = [("xp-required", "int[]"), ("percent-upgrade", "num[]")]
CSKILL = [("strength", "str[]"), ("title", "str[]"), ("level", "int[]"), ("general-upgrade", "obj[]"),
          ("stats-normal", "num[]"), ("skin-normal", "str[]"), ("stats-special", "num[]"),
          ("freeze-time", "num[]"), ("slow-time", "num[]"), ("slow-speed", "num[]"), ("damage-enemy", "num[]"),
          ("damage-boss", "num[]"), ("meteor-amount", "int[]")]
CSKILL_GEN = [("required-lv", "int[]"), ("gem-required", "int[]")]
ROW = [("id", "str[]"), ("level", "int[]"), ("unlock-direction", "node"), ("skin", "str[]")]
DAMAGE_MODE = [("cost", "int[]"), ("damage", "int[]")]


# --------------------------------------------------------------------------------------------
# Manifest
# --------------------------------------------------------------------------------------------
def natural_key(path):
    return [int(t) if t.isdigit() else t for t in re.split(r"(\d+)", path)]


def expand(folder, pattern):
    m = re.fullmatch(r"(.*)\{(\d+)\.\.(\d+)\}(.*)", pattern)
    if m:
        return [m.group(1) + str(i) + m.group(4) for i in range(int(m.group(2)), int(m.group(3)) + 1)]
    if "*" in pattern:
        found = glob.glob(os.path.join(folder, pattern))
        rel = [os.path.relpath(p, folder).replace(os.sep, "/") for p in found]
        return sorted(rel, key=natural_key)
    return [pattern]


def read_manifest(folder):
    path = os.path.join(folder, "catalogue.txt")
    text = ""
    if os.path.exists(path):
        with open(path, encoding="utf-8") as f:
            text = f.read()
    source = "catalogue.txt"
    if not [l for l in text.splitlines() if l.strip() and not l.strip().startswith("#")]:
        text, source = DEFAULT_MANIFEST, "built-in manifest"
    fields = {}
    for line in text.splitlines():
        line = line.strip()
        if not line or line.startswith("#"):
            continue
        parts = line.split()
        files = []
        for p in parts[1:]:
            files.extend(expand(folder, p))
        fields[parts[0]] = files
    return fields, source


# --------------------------------------------------------------------------------------------
# The check
# --------------------------------------------------------------------------------------------
class Check:
    def __init__(self, folder):
        self.folder = folder
        self.errors = []
        self.warnings = []

    def err(self, where, msg):
        self.errors.append("%s: %s" % (where, msg))

    def warn(self, where, msg):
        self.warnings.append("%s: %s" % (where, msg))

    def parse(self, rel):
        path = os.path.join(self.folder, rel)
        try:
            with open(path, encoding="utf-8") as f:
                return mjson.parse(f.read())
        except FileNotFoundError:
            self.err(rel, "file not found")
        except mjson.ParseError as e:
            self.err(rel, str(e))
        except RecursionError:
            self.err(rel, "nesting too deep")
        except (OSError, UnicodeDecodeError) as e:
            self.err(rel, str(e)[:80])
        return None

    def load(self, rel, fn):
        root = self.parse(rel)
        if root is None:
            return None
        try:
            return fn(root)
        except Bad as e:
            self.err(rel, str(e))
            return None

    # record builders -----------------------------------------------------------------------
    @staticmethod
    def b_game_config(root):
        return {k: rec(r_node(root, k), fields) for k, fields in GAME_CONFIG.items()}

    @staticmethod
    def b_soldier(root):
        out = rec(root, [("id", "str")] + SOLDIER)
        out["upgrade-cost"] = [rec(c, UPGRADE_COST) for c in out["upgrade-cost"]]
        return out

    @staticmethod
    def b_enemy(root):
        return rec(root, [("id", "str")] + ENEMY)

    @staticmethod
    def b_guardian(root):
        return rec(root, GUARDIAN)

    @staticmethod
    def b_stage(root):
        waves = r_list(root, "wave-data", "obj")
        out = []
        for i, w in enumerate(waves):
            try:
                r = rec(w, WAVE)
            except Bad as e:
                raise Bad("wave %d: %s" % (i, e))
            ul = r["unit-lists"]
            if not isinstance(ul, list):
                raise Bad("wave %d: 'unit-lists' must be an array" % i)
            troops = []
            for j, t in enumerate(ul):
                if not isinstance(t, list) or not all(isinstance(x, str) for x in t):
                    raise Bad("wave %d troop %d: must be an array of enemy ids" % (i, j))
                troops.append(t)
            r["unit-lists"] = troops
            out.append(r)
        return out

    @staticmethod
    def b_skill(root):
        s = rec(r_node(root, "skill"), SKILL_UP)
        s["upgrade-experience"] = [rec(x, SKILL_XP) for x in s["upgrade-experience"]]
        base = rec(r_node(root, "base"), BASE_ARMY)
        base["upgrade-experience"] = [rec(x, BASE_ARMY_XP) for x in base["upgrade-experience"]]
        army = rec(r_node(root, "army"), BASE_ARMY)
        army["upgrade-experience"] = [rec(x, BASE_ARMY_XP) for x in army["upgrade-experience"]]
        c = rec(r_node(root, "cskill"), CSKILL)
        c["general-upgrade"] = [rec(x, CSKILL_GEN) for x in c["general-upgrade"]]
        return dict(skill=s, base=base, army=army, cskill=c)

    @staticmethod
    def b_tree(root):
        rows = []
        for r in r_list(root, "rows", "obj"):
            row = rec(r, ROW)
            dirs = row["unlock-direction"]
            if not isinstance(dirs, list):
                raise Bad("'unlock-direction' must be an array")
            row["unlock-direction"] = []
            for d in dirs:
                if not isinstance(d, list) or not all(isinstance(x, str) for x in d):
                    raise Bad("each 'unlock-direction' entry must be an array of words")
                row["unlock-direction"].append(d)
            rows.append(row)
        return rows

    @staticmethod
    def b_castle(root):
        return dict(
            wall=rec(r_node(root, "wall_upgrade"), [("cost", "int[]"), ("HP", "int[]"), ("rank-wall", "int[]")]),
            catapult=rec(r_node(root, "catapult_upgrade"),
                         [("cost", "int[]"), ("cooldowns", "num[]"), ("rank-catapult", "int[]")]),
            tower=rec(r_node(root, "tower_upgrade"), [("cost", "int[]"), ("cooldowns", "num[]"), ("rank-tower", "int[]")]),
            archer=rec(r_node(root, "archer_upgrade"), [("cost", "int[]"), ("rank-archer", "int[]")]))

    @staticmethod
    def b_damage(root):
        out = {}
        for k, key in (("tower", "tower-upgrade"), ("catapult", "catapult-upgrade")):
            out[k] = [rec(m, DAMAGE_MODE) for m in r_list(root, key, "obj")]
        return out

    @staticmethod
    def b_wheel(root):
        w = rec(root, WHEEL)
        w["reward"] = [rec(x, REWARD) for x in w["reward"]]
        return w

    @staticmethod
    def b_tutorial(root):
        return [rec(t, [("script", "str[]"), ("direction", "str[]")]) for t in r_list(root, "tutorial", "obj")]

    # -------------------------------------------------------------------------------------
    def run(self):
        fields, source = read_manifest(self.folder)
        self.source = source
        for f in ["_castleUpgrade", "_enemies", "_guardians", "_customeSoldierAsset", "_soldiers",
                  "_specialSoldiers", "_stages", "_skillUpgrade", "_soldierTree", "_tutorial", "_luckyWheel",
                  "_idleGoldData", "_consumableSkill", "_upgradeDamage", "_gameConfig"]:
            if f not in fields:
                self.err("manifest", "field %s is not listed" % f)
                fields[f] = []
            elif f not in LIST_FIELDS and len(fields[f]) != 1:
                self.err("manifest", "%s takes exactly one text" % f)
        one = lambda f: fields[f][0] if fields[f] else None  # noqa: E731
        self.fields = fields

        gc = self.load(one("_gameConfig"), self.b_game_config) if one("_gameConfig") else None
        castle = self.load(one("_castleUpgrade"), self.b_castle) if one("_castleUpgrade") else None
        enemies = {}
        for rel in fields["_enemies"]:
            e = self.load(rel, self.b_enemy)
            if e is not None:
                if e["id"] in enemies:
                    self.err(rel, "enemy id '%s' already used" % e["id"])
                else:
                    enemies[e["id"]] = e
        guardians = []
        mage = viking = None
        for i, rel in enumerate(fields["_guardians"]):
            g = self.load(rel, self.b_guardian)
            if g is not None:
                g["file"] = rel
                guardians.append(g)
            if i == 1:
                mage = self.load(rel, lambda r: rec(r, MAGE))
            if i == 2:
                viking = self.load(rel, lambda r: rec(r, VIKING))
        if len(fields["_guardians"]) < 3:
            self.err("manifest", "at least three guardian texts are needed (mage second, viking third)")
        custom = self.load(one("_customeSoldierAsset"), lambda r: rec(r, CUSTOM)) if one("_customeSoldierAsset") else None
        soldiers = {}
        for rel in fields["_soldiers"]:
            s = self.load(rel, self.b_soldier)
            if s is not None:
                if s["id"] in soldiers:
                    self.err(rel, "soldier id '%s' already used" % s["id"])
                soldiers[s["id"]] = s
        specials = {}
        for rel in fields["_specialSoldiers"]:
            s = self.load(rel, lambda r: rec(r, [("id", "str")] + SPECIAL))
            if s is not None:
                if s["id"] in specials:
                    self.err(rel, "special soldier id '%s' already used" % s["id"])
                specials[s["id"]] = s
        stages = []
        for rel in fields["_stages"]:
            st = self.load(rel, self.b_stage)
            stages.append((rel, st))
        skills = self.load(one("_skillUpgrade"), self.b_skill) if one("_skillUpgrade") else None
        tree = self.load(one("_soldierTree"), self.b_tree) if one("_soldierTree") else None
        tutorial = self.load(one("_tutorial"), self.b_tutorial) if one("_tutorial") else None
        wheel = self.load(one("_luckyWheel"), self.b_wheel) if one("_luckyWheel") else None
        idle = self.load(one("_idleGoldData"), lambda r: rec(r, IDLE)) if one("_idleGoldData") else None
        cons = (self.load(one("_consumableSkill"), lambda r: rec(r_node(r, "consumable-skill"), CONSUMABLE))
                if one("_consumableSkill") else None)
        damage = self.load(one("_upgradeDamage"), self.b_damage) if one("_upgradeDamage") else None

        self.counts = [
            ("gameConfig", 1 if gc else 0), ("castleUpgrade", 1 if castle else 0), ("enemies", len(enemies)),
            ("guardians", len(guardians)), ("soldiers", len(soldiers)), ("specialSoldiers", len(specials)),
            ("customSoldier", 1 if custom else 0), ("stages", sum(1 for _, s in stages if s is not None)),
            ("skillUpgrade", 1 if skills else 0), ("soldierTree rows", len(tree) if tree else 0),
            ("tutorials", len(tutorial) if tutorial else 0), ("luckyWheel pieces", len(wheel["reward"]) if wheel else 0),
            ("idleGold levels", len(idle["idle-gold-percent"]) if idle else 0), ("consumableSkill", 1 if cons else 0),
            ("upgradeDamage", 1 if damage else 0)]

        self.enemies, self.soldiers, self.stages, self.gc = enemies, soldiers, stages, gc
        if gc:
            self.check_game_config(gc, guardians)
        self.check_enemies(enemies, gc)
        self.check_stages(stages, enemies)
        if soldiers and tree:
            self.check_tree(tree, soldiers)
        self.check_ramp(stages, enemies, soldiers)
        self.check_guardians(guardians, specials, gc, mage, viking)
        if castle and gc:
            self.check_castle(castle, gc, skills)
        if skills:
            self.check_skills(skills, gc)
        if cons:
            self.check_consumable(cons)
        if wheel:
            self.check_wheel(wheel)
        if idle:
            if len(idle["gem-cost"]) < len(idle["idle-gold-percent"]):
                self.warn("idle gold", "fewer gem costs than levels: the last price repeats")
        if damage:
            for k, modes in damage.items():
                if len(modes) < 2:
                    self.err("upgrade damage", "%s needs a record per firing mode (two)" % k)
                for m in modes:
                    if len(m["cost"]) < 101 or len(m["damage"]) < 101:
                        self.err("upgrade damage", "%s lists must cover levels 0..100" % k)
        if tutorial is not None:
            self.check_tutorial(tutorial)
        if custom and len(custom["scale-size"]) < 3:
            self.err("custom soldier", "scale-size needs x, y, z")
        return not self.errors

    # individual checks ----------------------------------------------------------------------
    def check_game_config(self, gc, guardians):
        g, p, ads = gc["general-config"], gc["player-config"], gc["ads-config"]
        if len(g["skill-cooldown"]) < 3:
            self.err("game config", "skill-cooldown needs one entry per battle skill (three)")
        for k in ("intestitial-ad-android", "rewarded-ad-android", "intestitial-ad-ios", "rewarded-ad-ios"):
            if not ads[k] or not ads[k].startswith("localads/"):
                self.err("game config", "%s must be a local-provider placeholder" % k)
        if ads["min-weight"] >= ads["max-weight"]:
            self.err("game config", "ads min-weight must be below max-weight")
        if len(p["required-experience"]) < 100:
            self.warn("game config", "required-experience covers fewer than 100 player levels")
        if any(x <= 0 for x in p["required-experience"]):
            self.err("game config", "required-experience entries must be positive")
        if len(p["guardian-price"]) < len(guardians):
            self.err("game config", "guardian-price needs one entry per guardian")
        a = gc["archer-config"]
        n = len(a["archer-skin"])
        for k in ("attack-time", "damage", "range-attack"):
            if len(a[k]) != n:
                self.err("game config", "archer %s must have one entry per archer rank (%d)" % (k, n))
        if any(t <= 1 for t in a["attack-time"]):
            self.warn("game config", "archer attack-time at or below 1 leaves no idle pose")
        if g["time-for-enemy-spawn"] <= 0 or g["time-for-each-troop"] < 1:
            self.err("game config", "wave timings must be positive")

    def check_enemies(self, enemies, gc):
        skins = gc["enemy-config"]["enemy-skin"] if gc else []
        for kw in KEYWORDS:
            if not any(kw in eid for eid in enemies):
                self.err("enemies", "no enemy id contains '%s'" % kw)
        if "swordman" not in enemies:
            self.err("enemies", "the idle-gold house prices its gold by the enemy 'swordman'")
        for eid, e in enemies.items():
            n = len(e["health"])
            for k in ENEMY_LEVEL_LISTS:
                if len(e[k]) != n:
                    self.err("enemy " + eid, "'%s' has %d levels, health has %d" % (k, len(e[k]), n))
            for k in ("speed", "range-detect", "range-attack", "attack-time", "scale-ratio"):
                if not e[k]:
                    self.err("enemy " + eid, "'%s' needs at least one entry" % k)
            if len(e["scale-size"]) < 3:
                self.err("enemy " + eid, "scale-size needs x, y, z")
            if e["speed"] and e["speed"][0] <= 1:
                self.err("enemy " + eid, "speed must stay above 1 (spawning varies it by up to 1)")
            for lv, s in enumerate(e["skin"]):
                if not 0 <= s < len(skins):
                    self.err("enemy " + eid, "skin index %d at level %d is not in enemy-skin" % (s, lv))
                    break
            if any(x < 1 for x in e["number-of-unit"]):
                self.err("enemy " + eid, "number-of-unit must be at least 1")
            if any(e["health"][i] > e["health"][i + 1] for i in range(n - 1)):
                self.warn("enemy " + eid, "health drops between two levels")

    def check_stages(self, stages, enemies):
        if len(stages) < 100:
            self.err("stages", "%d stage texts; indexes 0..99 are needed" % len(stages))
        for idx, (rel, st) in enumerate(stages):
            if st is None:
                continue
            where = "stage %d (%s)" % (idx, rel)
            if not st:
                self.err(where, "no waves")
            if idx == 9 and len(st) < 4:
                self.err(where, "the first boss stage needs four waves or more")
            if 70 <= idx <= 99 and len(st) != 3:
                self.err(where, "an endless-stage pattern must have exactly three waves")
            if idx not in (9,) and idx < 70 and len(st) != 3:
                self.warn(where, "the stage bar is laid out for three waves")
            for w, wave in enumerate(st):
                if len(wave["level"]) < 2:
                    self.err(where, "wave %d needs a level for each of two alternatives" % w)
                    continue
                if not wave["unit-lists"]:
                    self.err(where, "wave %d has no troops" % w)
                for j, troop in enumerate(wave["unit-lists"]):
                    if len(troop) < 2:
                        self.err(where, "wave %d troop %d needs two alternatives" % (w, j))
                    for a, eid in enumerate(troop[:2]):
                        if eid not in enemies:
                            self.err(where, "wave %d troop %d: unknown enemy '%s'" % (w, j, eid))
                            continue
                        lv = wave["level"][a]
                        n = min(len(enemies[eid][k]) for k in ENEMY_LEVEL_LISTS)
                        if not 0 <= lv < n:
                            self.err(where, "wave %d: level %d is outside %s's lists (0..%d)" % (w, lv, eid, n - 1))

    def check_tree(self, rows, soldiers):
        if len(rows) < 2 or not rows[1]["id"]:
            self.err("soldier tree", "the army starts at row 1, column 0: that cell must exist")
            return
        cells = {}
        for r, row in enumerate(rows):
            n = len(row["id"])
            for k in ("level", "unlock-direction", "skin"):
                if len(row[k]) != n:
                    self.err("soldier tree", "row %d: '%s' has %d entries for %d cells" % (r, k, len(row[k]), n))
            for c in range(n):
                sid = row["id"][c]
                if sid not in SOLDIER_IDS:
                    self.err("soldier tree", "row %d col %d: '%s' is not a soldier kind" % (r, c, sid))
                    continue
                if sid not in soldiers:
                    self.err("soldier tree", "row %d col %d: no soldier text for '%s'" % (r, c, sid))
                    continue
                tier = row["level"][c] if c < len(row["level"]) else -1
                s = soldiers[sid]
                for k in ("hp", "damage", "number-of-unit", "spawn-rate", "upgrade-time", "is-fully-upgrade",
                          "is-unlock", "upgrade-button", "title", "strength", "weakness", "upgrade-cost"):
                    if not 0 <= tier < len(s[k]):
                        self.err("soldier tree", "row %d col %d: tier %d is outside %s's '%s'" % (r, c, tier, sid, k))
                        break
                else:
                    uc = s["upgrade-cost"][tier]
                    for k in ("cost", "upgrade-health", "upgrade-damage", "lv-enemy", "star-enabled"):
                        if len(uc[k]) < 3:
                            self.err("soldier tree", "%s tier %d: '%s' needs three entries" % (sid, tier, k))
                    cells[(r, c)] = (sid, tier)
                for d in (row["unlock-direction"][c] if c < len(row["unlock-direction"]) else []):
                    if d not in DIRECTIONS:
                        self.err("soldier tree", "row %d col %d: unknown direction '%s'" % (r, c, d))
        if (1, 0) not in cells or cells[(1, 0)][0] != "swordman":
            self.err("soldier tree", "cell (1, 0) must be the first swordman")
            return
        # Starting flags: only the first cell is open.
        for (r, c), (sid, tier) in cells.items():
            unlocked = soldiers[sid]["is-unlock"][tier]
            if unlocked != ((r, c) == (1, 0)):
                self.err("soldier tree", "cell (%d, %d): only (1, 0) may start unlocked" % (r, c))
        seen = {}
        for pos, v in cells.items():
            if v in seen:
                self.err("soldier tree", "cells %s and %s share %s tier %d (and so their starting flags)"
                         % (seen[v], pos, v[0], v[1]))
            seen[v] = pos

        # Walk the unlocks from the first cell the way the game does.
        def target(r, c, d):
            shift = 1 if (r == 2 and c != 0) else 0
            if d == "up":
                return (r - 1, c - shift)
            if d == "down":
                return (r + 1, c - shift)
            return (r, c + 1)

        opened_by = {(1, 0): None}
        army_before = {}  # cell -> kinds in the army when it opens
        stack = [((1, 0), [0])]
        while stack:
            (r, c), army = stack.pop()
            row = rows[r]
            if c == len(row["id"]) - 1:
                continue  # the last cell of a row opens nothing
            army = list(army)
            opened = []
            for d in row["unlock-direction"][c]:
                t = target(r, c, d)
                if t not in cells:
                    self.err("soldier tree", "cell (%d, %d) opens %s, which is not a cell" % (r, c, t))
                    continue
                if t in opened_by:
                    self.err("soldier tree", "cell %s is opened twice (by %s and (%d, %d))" % (t, opened_by[t], r, c))
                    continue
                opened_by[t] = (r, c)
                kind = SOLDIER_IDS.index(cells[t][0])
                if kind > len(army):
                    self.err("soldier tree", "cell %s brings %s before %s" % (t, cells[t][0], SOLDIER_IDS[len(army)]))
                elif kind == len(army):
                    army.append(kind)
                army_before[t] = list(army)
                opened.append(t)
            # siblings opened in this call are in the army before any of them is upgraded
            stack.extend((t, list(army)) for t in opened)
        for pos in cells:
            if pos not in opened_by:
                self.err("soldier tree", "cell %s can never be opened" % (pos,))
        kinds = {cells[p][0] for p in opened_by}
        for sid in SOLDIER_IDS:
            if sid not in kinds:
                self.warn("soldier tree", "no reachable cell brings %s" % sid)
        # Each kind should grow stronger along its cells.
        for sid in SOLDIER_IDS:
            tiers = sorted(t for p, (s, t) in cells.items() if s == sid)
            s = soldiers.get(sid)
            if s:
                for a, b in zip(tiers, tiers[1:]):
                    full = s["hp"][a] + sum(s["upgrade-cost"][a]["upgrade-health"][:3])
                    if s["hp"][b] < full * 0.95:
                        self.warn("soldier tree", "%s tier %d starts weaker than tier %d fully upgraded" % (sid, b, a))
        self.tree_cells = cells

    def check_ramp(self, stages, enemies, soldiers):
        """Highest enemy level the endless ramp can set for a player who upgrades normally."""
        caps = [c for s in soldiers.values() for uc in s["upgrade-cost"] for c in uc["lv-enemy"][:3]]
        if any(c < 0 for c in caps):
            self.err("soldiers", "lv-enemy values must not be negative")
        max_cap = max(caps) if caps else 0
        seed = 0
        if len(stages) > 99 and stages[99][1]:
            seed = stages[99][1][0]["level"][0]
        pool_stages = [s for i, (_, s) in enumerate(stages) if 70 <= i <= 99 and s]
        # L never passes the larger of the target (MaxCap) and the level it started from; the
        # third wave adds at most 2 + 8 on the elite patterns (72, 81, 90, 99).
        top_l = max(max_cap, seed)
        reach = top_l + 10
        used = {eid for st in pool_stages for w in st for t in w["unit-lists"] for eid in t[:2]}
        for eid in sorted(used):
            if eid in enemies:
                n = min(len(enemies[eid][k]) for k in ENEMY_LEVEL_LISTS)
                if reach >= n:
                    self.err("endless ramp", "can reach level %d, past %s's lists (0..%d)" % (reach, eid, n - 1))
        self.ramp = (max_cap, seed, reach)

    def check_guardians(self, guardians, specials, gc, mage, viking):
        skins = gc["player-config"]["guardian-skin"] if gc else []
        if mage is None and len(self.fields["_guardians"]) > 1:
            self.err("guardians", "the second guardian text must hold the mage's skill keys")
        if viking is None and len(self.fields["_guardians"]) > 2:
            self.err("guardians", "the third guardian text must hold the viking's skill keys")
        for i, g in enumerate(guardians):
            where = "guardian %d (%s)" % (i, g["id"])
            if g["soldier-type"] not in specials:
                self.err(where, "soldier-type '%s' is not a special soldier" % g["soldier-type"])
            if len(g["health"]) < 100 or len(g["damage"]) < 100:
                self.err(where, "health and damage must cover levels 0..99 (looked up exactly)")
            for s in g["skin"]:
                if not 1 <= s < len(skins):
                    self.err(where, "skin %d: must index guardian-skin from 1 (the card shows skin - 1)" % s)
                    break
            if g["cooldown"] < g["duration"] + 1.1:
                self.err(where, "cooldown must cover the duration plus the 1.1 s cast")
            for k in ("speed", "range-detect", "range-attack", "attack-time", "scale-ratio"):
                if not g[k]:
                    self.err(where, "'%s' needs at least one entry" % k)
            if g["speed"] and g["speed"][0] <= 1:
                self.err(where, "speed must stay above 1")
            if len(g["scale-size"]) < 3:
                self.err(where, "scale-size needs x, y, z")
            if max(g["number-of-unit"]) > 20:
                self.err(where, "at most 20 escort slots exist")
        for sid, s in specials.items():
            for v in s["skin"]:
                if not 0 <= v < len(skins):
                    self.err("special " + sid, "skin %d is not in guardian-skin" % v)
                    break
            for k in ("speed", "range-detect", "range-attack", "attack-time", "scale-ratio"):
                if not s[k]:
                    self.err("special " + sid, "'%s' needs at least one entry" % k)
            if len(s["scale-size"]) < 3:
                self.err("special " + sid, "scale-size needs x, y, z")

    def check_castle(self, castle, gc, skills):
        for k, c in castle.items():
            for key, vals in c.items():
                if len(vals) < 101:
                    self.err("castle " + k, "'%s' must cover levels 0..100" % key)
        ranks = len(gc["archer-config"]["archer-skin"])
        if any(not 0 <= r < ranks for r in castle["archer"]["rank-archer"]):
            self.err("castle archer", "rank-archer must index the archer lists (0..%d)" % (ranks - 1))
        # Cooldowns must stay positive after every purchase and the best skill level.
        base = gc["general-config"]["skill-cooldown"]
        if skills and len(base) >= 3:
            for skill, kind in ((1, "tower"), (2, "catapult")):
                cut = sum(castle[kind]["cooldowns"][:100])
                best = max(skills["skill"]["upgrade-experience"][skill]["cooldown"])
                left = base[skill] - cut - best
                if left < 5:
                    self.err("castle " + kind, "skill %d cooldown falls to %.1f s with every upgrade" % (skill, left))
        for k in ("tower", "catapult"):
            cfg = gc["%s-config" % k]["spawn-level"]
            if any(not 0 <= v <= 100 for v in cfg):
                self.err("game config", "%s spawn-level outside levels 0..100" % k)
            if 0 not in cfg and k == "tower":
                self.warn("game config", "the tutorial buys tower level 0: without it no tower appears")

    def check_skills(self, sk, gc):
        s = sk["skill"]
        if not (len(s["title"]) >= 3 and len(s["strength"]) >= 3 and len(s["level"]) >= 3
                and len(s["upgrade-experience"]) >= 3):
            self.err("skills", "three general skills are needed")
        for i, x in enumerate(s["upgrade-experience"]):
            n = len(x["required-lv"])
            for k in ("xp-required", "damage", "cooldown"):
                if len(x[k]) < n:
                    self.err("skills", "skill %d '%s' is shorter than required-lv" % (i, k))
        for name in ("base", "army"):
            b = sk[name]
            if len(b["level"]) < 8 or len(b["title"]) < 8 or len(b["upgrade-experience"]) < 8:
                self.err("skills", "%s needs at least eight upgrades" % name)
            for i, x in enumerate(b["upgrade-experience"]):
                if len(x["xp-required"]) < len(x["percent-upgrade"]):
                    self.err("skills", "%s %d: xp-required shorter than percent-upgrade" % (name, i))
                if x["percent-upgrade"] and x["percent-upgrade"][0] != 0:
                    self.warn("skills", "%s %d gives a bonus before any purchase" % (name, i))
        c = sk["cskill"]
        if len(c["general-upgrade"]) < 3 or len(c["title"]) < 3:
            self.err("skills", "three consumable-skill upgrades are needed")
        if c["general-upgrade"]:
            cap = len(c["general-upgrade"][0]["required-lv"])
            for k in ("stats-normal", "skin-normal", "stats-special", "freeze-time", "slow-time", "slow-speed",
                      "damage-enemy", "damage-boss", "meteor-amount"):
                if len(c[k]) < cap + 1:
                    self.err("skills", "cskill '%s' must cover levels 0..%d" % (k, cap))
            for i in range(len(c["freeze-time"])):
                if i < len(c["slow-time"]) and c["freeze-time"][i] + c["slow-time"][i] - 3 <= 0:
                    self.err("skills", "freeze-time + slow-time must exceed 3 s (the snow lasts their sum - 3)")
            if any(not 0 <= v < 1 for v in c["slow-speed"]):
                self.err("skills", "slow-speed is a share of attack speed lost, below 1")
            skins = set(self.tree_skins())
            for v in c["skin-normal"]:
                if skins and v not in skins:
                    self.err("skills", "skin-normal '%s' is not a soldier skin of the tree" % v)

    def tree_skins(self):
        rel = self.fields["_soldierTree"][0] if self.fields["_soldierTree"] else None
        root = self.parse(rel) if rel else None
        try:
            return [s for row in root["rows"] for s in row["skin"]]
        except (TypeError, KeyError):
            return []

    def check_consumable(self, c):
        for k in ("amount", "cooldown-time", "stage-required"):
            if len(c[k]) < 3:
                self.err("consumable skills", "'%s' needs one entry per skill (three)" % k)
        if len(c["damage-ratio"]) < 2:
            self.err("consumable skills", "damage-ratio needs ordinary and boss entries")

    def check_wheel(self, w):
        r = w["reward"]
        if len(r) != 6:
            self.err("lucky wheel", "the wheel has six pieces, found %d" % len(r))
            return
        for i in (0, 1):
            if "gold" not in (r[i]["label"] or ""):
                self.err("lucky wheel", "piece %d pays gold: its label must contain 'gold'" % i)
        for i in range(2, 6):
            if "gold" in (r[i]["label"] or ""):
                self.err("lucky wheel", "piece %d is not a gold piece but its label says gold" % i)
        labels = [x["label"] for x in r]
        if len(set(labels)) != 6:
            self.err("lucky wheel", "labels must differ: the prize is found by label")
        seen = {}
        for i, x in enumerate(r):
            if x["weight"] == 1 and i < 3:
                self.err("lucky wheel", "weight 1 on piece %d would pay a skill instead" % i)
            if x["weight"] != 1 and x["weight"] in seen:
                self.warn("lucky wheel", "piece %d has the weight of piece %d and never comes up" % (i, seen[x["weight"]]))
            seen.setdefault(x["weight"], i)
        for k in ("min-weight", "max-weight"):
            if len(w[k]) < 6:
                self.warn("lucky wheel", "'%s' shorter than the wheel: the last entry repeats" % k)
        if not w["lucky-wheel-timer"]:
            self.err("lucky wheel", "lucky-wheel-timer needs at least one cooldown")

    def check_tutorial(self, t):
        if len(t) != len(TUTORIAL_STEPS):
            self.err("tutorial", "%d tutorials; one per tutorial stage (%d) is expected" % (len(t), len(TUTORIAL_STEPS)))
        for i, (x, steps) in enumerate(zip(t, TUTORIAL_STEPS)):
            if len(x["script"]) != steps or len(x["direction"]) != steps:
                self.err("tutorial", "tutorial %d needs %d messages and directions" % (i, steps))
            for d in x["direction"]:
                if not any(a in (d or "") for a in ARROWS):
                    self.err("tutorial", "tutorial %d: '%s' is not an arrow direction" % (i, d))
            for s in x["script"]:
                if not s or not s.strip():
                    self.err("tutorial", "tutorial %d has an empty message" % i)
        if t and len(t[0]["direction"]) > 2 and t[0]["direction"][2] != "swipe":
            self.err("tutorial", "the third step of the first tutorial is the swipe")

    # curve -------------------------------------------------------------------------------------
    def curve(self):
        gc, enemies, soldiers = self.gc, self.enemies, self.soldiers
        win = gc["player-config"]["win-bonus"] if gc else 1
        print("stage  lvl  enemies  enemy-hp  enemy-dps  gold(win)   cap-range")
        for idx, (rel, st) in enumerate(self.stages):
            if not st or (idx % 5 and idx not in (6, 9)):
                continue
            count = hp = dps = gold = 0
            for w in st:
                lv = w["level"][0]
                for t in w["unit-lists"]:
                    e = enemies.get(t[0])
                    if not e:
                        continue
                    n = e["number-of-unit"][lv]
                    count += n
                    hp += n * e["health"][lv]
                    dps += n * e["damage"][lv] / max(0.1, e["attack-time"][0])
                    gold += n * e["reward"][lv]
            print("%5d %4d %8d %9d %10.0f %10.0f" % (idx, st[0]["level"][0], count, hp, dps, gold * win))
        if soldiers:
            print("\nsoldier steps (tier*3 + upgrades): hp x units, damage, enemy level let in")
            for sid, s in soldiers.items():
                row = []
                for t, uc in enumerate(s["upgrade-cost"]):
                    hp = s["hp"][t]
                    for n in range(3):
                        row.append("%d:%dx%d/%d" % (3 * t + n, hp, s["number-of-unit"][t], uc["lv-enemy"][n]))
                        hp += uc["upgrade-health"][n]
                print("  %-9s %s" % (sid, " ".join(row)))


def main(argv):
    args = [a for a in argv if not a.startswith("--")]
    folder = os.path.abspath(args[0]) if args else DEFAULT_FOLDER
    c = Check(folder)
    try:
        ok = c.run()
    except (ArithmeticError, ValueError, TypeError, KeyError, IndexError, AttributeError, RecursionError) as e:
        # A cross-check met a value its records let through: say so in one line, never a traceback.
        print("error: the texts hold a value the checks cannot handle (%s: %s)" % (type(e).__name__, str(e)[:80]))
        return 1
    print("config folder: %s (%s)" % (folder, c.source))
    for name, n in c.counts:
        print("  %-20s %d" % (name, n))
    if hasattr(c, "ramp"):
        print("  endless ramp: max soldier cap %d, stage 99 start %d, highest wave level %d" % c.ramp)
    for w in c.warnings:
        print("warning: " + w)
    for e in c.errors:
        print("error: " + e)
    if "--curve" in argv:
        print()
        c.curve()
    print("%d error(s), %d warning(s)" % (len(c.errors), len(c.warnings)))
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
