#!/usr/bin/env bash
# Flies every dragon of the catalogue through a seeded headless run with the autopilot (which also presses the
# skill button) and reports, per dragon, whether the run ended cleanly, how often its skill's moment came up and
# how often the skill acted. A run that fails, logs an error, or whose skill's moment came up without the skill
# ever acting where it should have is listed at the end, and the script exits 1.
#
#   bash scripts/fly-every-dragon.sh [--seed N] [--columns N] [--frames N] [--jobs N] [--out DIR] [ID ...]
set -euo pipefail
cd "$(dirname "$0")/.."
seed=5 columns=40 frames=9000 jobs=$(nproc) out=$(mktemp -d -t aerowyn-dragons-XXXX) ids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --seed) seed=$2; shift 2 ;;
    --columns) columns=$2; shift 2 ;;
    --frames) frames=$2; shift 2 ;;
    --jobs) jobs=$2; shift 2 ;;
    --out) out=$2; shift 2 ;;
    *) ids+=("$1"); shift ;;
  esac
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build src/Aerowyn -c Release -nologo -v quiet >/dev/null
game=src/Aerowyn/bin/Release/net10.0/Aerowyn
if [ ${#ids[@]} -eq 0 ]; then
  count=$(python3 -c "import json;print(len(json.load(open('src/Aerowyn.Game/content/dragons.json'))))")
  ids=($(seq 1 "$count"))
fi

mkdir -p "$out"
fly() {
  local id=$1
  rm -rf "$out/profile-$id"
  set +e
  "$game" --headless --dev --dragon "$id" --goto Gameplay --autopilot="$columns" --frames "$frames" --seed "$seed" \
    --data-dir "$out/profile-$id" > "$out/run-$id.log" 2>&1
  echo $? > "$out/run-$id.rc"
  rm -rf "$out/profile-$id"
}
export -f fly
export game out columns frames seed
printf '%s\n' "${ids[@]}" | xargs -P "$jobs" -I{} bash -c 'fly {}'

python3 - "$out" "${ids[@]}" <<'PY'
import json, re, sys
out, ids = sys.argv[1], [int(i) for i in sys.argv[2:]]
dragons = {d["id"]: d for d in json.load(open("src/Aerowyn.Game/content/dragons.json"))}
skills = {s["id"]: s for s in json.load(open("src/Aerowyn.Game/content/skills.json"))}
problems, quiet = [], []
print(f"{'dragon':>6} {'skill':>5} {'condition':<30} {'came up':>7} {'fired':>6}  run")
for i in ids:
    log = open(f"{out}/run-{i}.log", encoding="utf-8", errors="replace").read()
    rc = int(open(f"{out}/run-{i}.rc").read().strip() or "1")
    ended = re.search(r"RUN ► ended: (.*)", log)
    moments = re.search(r"skill (\d+) \((\w*)\) came up (\d+) times, fired (\d+) times", log)
    errors = [l for l in log.splitlines() if re.search(r"\b(ERROR|error|Exception|exception)\b", l) and "ALSA" not in l]
    skill = skills[dragons[i]["skill"]]
    came, fired = (int(moments.group(3)), int(moments.group(4))) if moments else (0, 0)
    print(f"{i:>6} {skill['id']:>5} {skill['activateCondition']:<30} {came:>7} {fired:>6}  {ended.group(1) if ended else 'did not end'}")
    if rc != 0 or errors or not ended:
        problems.append(f"dragon {i}: exit {rc}, {'ended' if ended else 'run did not end'}, {len(errors)} error lines {errors[:2]}")
    elif came > 0 and fired == 0:
        # A chance skill may stay quiet in one run; it is only a fault when it should have acted several times.
        p = skill["minValuePrimary"]
        score = int(re.search(r"score (\d+)", ended.group(1)).group(1))
        if skill["id"] == 100:
            expected = score // 100  # it pays every hundred points
        elif skill["activateCondition"] == "WhenInitializingGameplayCamera":
            expected = came
        else:
            expected = came * min(p, 100) / 100
        (problems if expected >= 3 else quiet).append(f"dragon {i} skill {skill['id']}: came up {came} times, never acted (expected about {expected:.1f})")
print()
for q in quiet:
    print("quiet (its chance is small):", q)
for p in problems:
    print("PROBLEM:", p)
print(f"{len(ids)} dragons flown, {len(problems)} problems; logs in {out}")
sys.exit(1 if problems else 0)
PY
