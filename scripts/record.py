#!/usr/bin/env python3
"""Reads the progress record out of a data directory's prefs.json and checks it.

  record.py DIR                      prints the record's progress as one line
  record.py DIR --summary FILE       also checks it against an --autoplay run's summary lines
  record.py DIR --at-least LEVEL     also checks that currentLevel did not go back below LEVEL
Exit code 0 when every check holds, 1 with a line saying what does not.
"""
import json
import re
import sys

KEYS = ["skins", "currentSkinType", "weapons", "currentWeaponType", "stages", "currentStageType",
        "currentLevel", "fakeCurrentLevel", "currentEnemyType", "lastLevelResult", "coins",
        "isTutorialDone", "isBgmOn", "isSfxOn", "isVibrationOn", "skills", "timeLastSession"]
STAGES = ["Street", "Ring", "MMA", "Shaolin"]


def fail(message):
    print(f"record: {message}")
    sys.exit(1)


def load(directory):
    try:
        with open(f"{directory}/prefs.json", "rb") as f:
            store = json.loads(f.read().decode("utf-8"))
        record = json.loads(store["_playerSave"])
    except Exception as e:  # any damage at all is what this checks for
        fail(f"prefs.json does not read as a record: {e!r}")
    if list(record.keys()) != KEYS:
        fail(f"the record's keys are not the game's: {list(record.keys())}")
    level, fake, stage = record["currentLevel"], record["fakeCurrentLevel"], record["currentStageType"]
    if fake != level % 5 or stage != (level // 5) % 4:
        fail(f"progress disagrees with itself: level {level}, fake {fake}, stage {stage}")
    beaten = record["stages"][stage]["stageEnemies"].count(5)
    if beaten != fake:
        fail(f"stage {STAGES[stage]} has {beaten} beaten enemies at level {fake} of it")
    return record


def main():
    args = sys.argv[1:]
    if not args:
        fail("usage: record.py DIR [--summary FILE] [--at-least LEVEL]")
    record = load(args[0])
    if "--at-least" in args:
        floor = int(args[args.index("--at-least") + 1])
        if record["currentLevel"] < floor:
            fail(f"progress went back: level {record['currentLevel']} after {floor} was saved")
    if "--summary" in args:
        with open(args[args.index("--summary") + 1]) as f:
            lines = [l for l in f.read().splitlines() if l.startswith("level=")]
        if not lines:
            fail("the summary has no level lines")
        wins = sum(1 for l in lines if "result=Victory" in l)
        last = dict(kv.split("=", 1) for kv in lines[-1].split())
        start = int(lines[0].split()[0].split("=")[1]) - 1 if lines else 0
        if record["currentLevel"] != start + wins:
            fail(f"level {record['currentLevel']} but the summary has {wins} wins from level {start}")
        if record["coins"] != int(last["coins"]):
            fail(f"coins {record['coins']} but the last summary line says {last['coins']}")
        if STAGES[record["currentStageType"]] != STAGES[((start + wins) // 5) % 4]:
            fail(f"stage {STAGES[record['currentStageType']]} does not follow from {start + wins} wins")
    print(f"record: level={record['currentLevel']} stage={STAGES[record['currentStageType']]} "
          f"coins={record['coins']} skin={record['currentSkinType']} weapon={record['currentWeaponType']}")


main()
