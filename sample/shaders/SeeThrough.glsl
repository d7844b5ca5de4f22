// Scenery that a character may walk behind: where it stands between the camera and a character that must stay in sight
// (Engine.Rendering.SightLines), it opens a hole that fades in from its rim, with a little of it left inside so that what was
// there can still be made out. It is drawn after the other solid things, and blends over them: the hole is a true fade, with no
// sorting, and it still writes depth and casts shadows. What it draws outside a hole is as opaque as before.
#pragma queue cutout+10
#pragma blend alpha
#include "lit_vertex.glsl"
// The engine's sight lines, with a soft ramp of the sample's own in place of its dither.
#include "sight_lines.glsl"

#ifdef VERTEX
void main() { passSeeThrough(passLitVertex()); }
#endif

#ifdef FRAGMENT
const float LEFT_INSIDE = 0.25; // of the surface, in the middle of a hole

void main() {
    vec4 color = surfaceColor();
    FragColor = vec4(applyFog(applyLighting(color.rgb)), mix(LEFT_INSIDE, 1.0, sightCover(0.2)));
}
#endif
