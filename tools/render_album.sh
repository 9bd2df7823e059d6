#!/bin/sh
# Renders the album picture of every main story (or of the stories named as arguments) from a staged moment of the
# home scene into content/sprites/Album/<Story>.png. Needs a display; under a headless machine it runs itself in xvfb-run.
set -e
cd "$(dirname "$0")/.."
if [ -z "$DISPLAY" ] && [ -z "$ALBUM_IN_XVFB" ]; then
    ALBUM_IN_XVFB=1 exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
dotnet build game -v q -nologo >/dev/null
if [ "$#" -gt 0 ]; then stories="$*"; else
    stories=$(python3 -c 'import json; print(" ".join(s["_storyType"] for s in json.load(open("content/GameSettings.json"))["_metaStories"]))')
fi
for story in $stories; do
    data=$(mktemp -d)
    dotnet run --project game --no-build -- --album-stage "$story" --data-dir "$data" \
        --screenshot "content/sprites/Album/$story.png" 2>&1 | grep -E "Album stage|Screenshot|\[error\]" || true
    rm -rf "$data"
done
