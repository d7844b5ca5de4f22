// The points that must stay in sight (Engine.Rendering.SightLines), and how much of them a surface hides.
#include "common.glsl"

uniform vec4 SightPoints[4]; // xyz: a point in the world; w: the radius of its hole, 0 after the last point

varying vec3 sightWorld;

#ifdef VERTEX
void passSeeThrough(vec3 world) { sightWorld = world; }
#endif

#ifdef FRAGMENT
// 0 where the surface hides a point, rising smoothly from rampStart of the hole's radius to 1 at its rim and beyond.
float sightCover(float rampStart) {
    float cover = 1.0;
    vec3 eye = CameraPosition.xyz;
    for (int i = 0; i < 4; i++) {
        vec4 point = SightPoints[i];
        if (point.w <= 0.0) break;
        vec3 line = point.xyz - eye, toSurface = sightWorld - eye;
        float along = dot(toSurface, line) / dot(line, line);
        if (along <= 0.0 || along >= 0.95) continue;
        float off = length(toSurface - line * along) / point.w;
        cover = min(cover, smoothstep(rampStart, 1.0, off));
    }
    return cover;
}
#endif
