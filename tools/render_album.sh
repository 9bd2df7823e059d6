#!/bin/sh
# Renders the album picture of every main story into content/sprites/Album/<Story>.png and the bubble picture of every
# extra incident into content/sprites/Album/Extra/<Story>.png (or only the stories named as arguments), each from a
# staged moment of the home scene. Needs a display; under a headless machine it runs itself in xvfb-run.
set -e
cd "$(dirname "$0")/.."
if [ -z "$DISPLAY" ] && [ -z "$ALBUM_IN_XVFB" ]; then
    ALBUM_IN_XVFB=1 exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
dotnet build game -v q -nologo >/dev/null
extras=$(python3 -c 'import json; print(" ".join(s["_storyType"] for s in json.load(open("content/GameSettings.json"))["_metaStoriesExtra"]))')
if [ "$#" -gt 0 ]; then stories="$*"; else
    stories=$(python3 -c 'import json; print(" ".join(s["_storyType"] for s in json.load(open("content/GameSettings.json"))["_metaStories"]))')
    stories="$stories $extras"
fi
mkdir -p content/sprites/Album/Extra
for story in $stories; do
    out="content/sprites/Album/$story.png"
    case " $extras " in *" $story "*) out="content/sprites/Album/Extra/$story.png" ;; esac
    data=$(mktemp -d)
    dotnet run --project game --no-build -- --album-stage "$story" --data-dir "$data" \
        --screenshot "$out" 2>&1 | grep -E "Album stage|Screenshot|\[error\]" || true
    rm -rf "$data"
done
