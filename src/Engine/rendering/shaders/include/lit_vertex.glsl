// The vertex stage of a lit surface, for a shader of its own to build on.
#include "surface.glsl"
#include "lighting.glsl"
#include "fog.glsl"

#ifdef VERTEX
// Passes on what the surface, its light and its fog need, places the vertex, and returns its place in the world.
vec3 passLitVertex() {
    vec3 world = worldPosition();
    passSurface();
    passLighting(world, worldNormal());
    passFog(world);
    gl_Position = clipPosition(world);
    return world;
}
#endif
