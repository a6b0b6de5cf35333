#!/usr/bin/env bash
# Screenshots of every menu screen and popup in every language, and one contact sheet per screen
# (15 languages side by side), written to a folder outside the repository (default
# /tmp/plonkvale-screens) to look at. Needs xvfb-run and imagemagick; builds tools/Screens first.
# Usage: tools/Screens/contact_sheet.sh [OUT] [SCREEN ...]
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="${1:-/tmp/plonkvale-screens}"; shift || true
dotnet build "$root/tools/Screens/Screens.csproj" -v q -nologo >/dev/null
bin="$root/tools/Screens/bin/Debug/net10.0/Plonkvale.Screens"
languages=(English French Arabic Dutch German Italian Japanese Polish Portuguese Russian Spanish Turkish Chinese Vietnamese Korean)
# name|scene|changes (+path shows, -path hides)
screens=(
  "main|MAINMENU_WORLDSELECTION|"
  "worlds|MAINMENU_WORLDSELECTION|+Canvas/WorldPanel -Canvas/UIComponents"
  "exit|MAINMENU_WORLDSELECTION|+Canvas/ExitPanel"
  "pro|MAINMENU_WORLDSELECTION|+Canvas/ProPopupPanel"
  "rate|MAINMENU_WORLDSELECTION|+Canvas/WorldPanel -Canvas/UIComponents +Canvas/WorldPanel/Rate_Us"
  "desert-locked|MAINMENU_WORLDSELECTION|+Canvas/WorldPanel -Canvas/UIComponents +Canvas/WorldPanel/Desert_Locked"
  "snowy-locked|MAINMENU_WORLDSELECTION|+Canvas/WorldPanel -Canvas/UIComponents +Canvas/WorldPanel/Snowy_Locked"
  "modes|MainMenuNew|"
  "mode-locked|MainMenuNew|+Canvas/IntermediateEntryPopUp"
  "grid|LEVEL_SELECT_BEGINNER|"
  "help|LEVEL1|"
  "result|LEVEL3|+Canvas/gameOverPanel +Canvas/gameOverPanel/star2"
  "pause|LEVEL3|+PauseCanvas/PausePanel"
  "extra-ball|LEVEL3|+Canvas/rewardCanvas"
  "bonus|LEVEL10|"
  "time-out|LEVEL10|-BonusCanvas/bonusinstructionsPanel +BonusCanvas/bonusPanel"
)
wanted=("$@")
mkdir -p "$out/shots"
jobs=()
for s in "${screens[@]}"; do
  IFS='|' read -r name scene changes <<<"$s"
  if [ ${#wanted[@]} -gt 0 ] && [[ ! " ${wanted[*]} " == *" $name "* ]]; then continue; fi
  for lang in "${languages[@]}"; do jobs+=("$name|$scene|$lang|$changes"); done
done
printf '%s\n' "${jobs[@]}" | xargs -P 6 -I{} bash -c '
  IFS="|" read -r name scene lang changes <<<"{}"
  args=(); for c in $changes; do args+=("${c//_/ }"); done
  xvfb-run -a -s "-screen 0 1280x720x24" "'"$bin"'" "$scene" "$lang" "'"$out"'/shots/$name-$lang.png" "${args[@]}" 2>&1 | grep -v "ALSA\|sound device" || true'
for s in "${screens[@]}"; do
  IFS='|' read -r name _ _ <<<"$s"
  [ -e "$out/shots/$name-English.png" ] || continue
  files=(); for lang in "${languages[@]}"; do files+=(-label "$lang" "$out/shots/$name-$lang.png"); done
  montage "${files[@]}" -tile 5x3 -geometry 480x270+4+4 -pointsize 18 -quality 80 "$out/$name.jpg"
done
echo "contact sheets in $out"
