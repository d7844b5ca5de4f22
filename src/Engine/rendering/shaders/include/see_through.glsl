// With the keyword SEE_THROUGH a surface opens a dithered hole where it stands between the camera and a point that must stay
// in sight (Engine.Rendering.SightLines). A quarter of it is left, so that what was there can still be made out.
#include "common.glsl"

#ifdef SEE_THROUGH
uniform vec4 SightPoints[4]; // xyz: a point in the world; w: the radius of its hole, 0 after the last point

varying vec3 sightWorld;

#ifdef VERTEX
void passSeeThrough(vec3 world) { sightWorld = world; }
#endif

#ifdef FRAGMENT
// 0 where the surface hides a point, rising to 1 at the rim of its hole and beyond.
float sightCover() {
    float cover = 1.0;
    vec3 eye = CameraPosition.xyz;
    for (int i = 0; i < 4; i++) {
        vec4 point = SightPoints[i];
        if (point.w <= 0.0) break;
        vec3 line = point.xyz - eye, toSurface = sightWorld - eye;
        float along = dot(toSurface, line) / dot(line, line);
        if (along <= 0.0 || along >= 0.95) continue;
        float off = length(toSurface - line * along) / point.w;
        cover = min(cover, smoothstep(0.55, 1.0, off));
    }
    return cover;
}

void seeThrough() {
    float cover = max(sightCover(), 0.25);
    if (cover >= 1.0) return;
    // An ordered 4 x 4 pattern, so that the hole stays still on the screen while the camera moves.
    ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
    const float pattern[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
    if ((pattern[cell.y * 4 + cell.x] + 0.5) / 16.0 > cover) discard;
}
#endif
#endif
