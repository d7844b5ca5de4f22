// With the keyword SEE_THROUGH a surface opens a dithered hole where it stands between the camera and a point that must stay
// in sight (Engine.Rendering.SightLines). A quarter of it is left, so that what was there can still be made out.
#include "common.glsl"

#ifdef SEE_THROUGH
#include "sight_lines.glsl"

#ifdef FRAGMENT
void seeThrough() {
    float cover = max(sightCover(0.55), 0.25);
    if (cover >= 1.0) return;
    // An ordered 4 x 4 pattern, so that the hole stays still on the screen while the camera moves.
    ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
    const float pattern[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
    if ((pattern[cell.y * 4 + cell.x] + 0.5) / 16.0 > cover) discard;
}
#endif
#endif
