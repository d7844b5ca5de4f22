// Scenery that a character may walk behind: where it stands between the camera and a character that must stay in sight
// (Engine.Rendering.SightLines), it opens a hole that fades in from its rim, with a little of it left inside so that what was
// there can still be made out. It is drawn after the other solid things, and blends over them: the hole is a true fade, with no
// sorting, and it still writes depth and casts shadows. What it draws outside a hole is as opaque as before.
#pragma queue cutout+10
#pragma blend alpha
#include "surface.glsl"
#include "lighting.glsl"
#include "fog.glsl"

uniform vec4 SightPoints[4]; // xyz: a point in the world; w: the radius of its hole, 0 after the last point

varying vec3 sightWorld;

#ifdef VERTEX
void main() {
    vec3 world = worldPosition();
    passSurface();
    passLighting(world, worldNormal());
    passFog(world);
    sightWorld = world;
    gl_Position = clipPosition(world);
}
#endif

#ifdef FRAGMENT
const float LEFT_INSIDE = 0.25; // of the surface, in the middle of a hole

// 0 where the surface hides a point, rising smoothly to 1 at the rim of its hole and beyond.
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
        cover = min(cover, smoothstep(0.2, 1.0, off));
    }
    return cover;
}

void main() {
    vec4 color = surfaceColor();
    FragColor = vec4(applyFog(applyLighting(color.rgb)), mix(LEFT_INSIDE, 1.0, sightCover()));
}
#endif
