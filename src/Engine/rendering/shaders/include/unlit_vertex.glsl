// The vertex stage of an unlit shader with fog.
#include "surface.glsl"
#include "fog.glsl"

#ifdef VERTEX
void main() {
    vec3 world = worldPosition();
    passSurface();
    passFog(world);
    gl_Position = clipPosition(world);
}
#endif
