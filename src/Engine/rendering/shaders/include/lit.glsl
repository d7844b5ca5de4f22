// A whole lit shader, but for its pragmas.
#include "surface.glsl"
#include "lighting.glsl"
#include "fog.glsl"

#ifdef VERTEX
void main() {
    vec3 world = worldPosition();
    passSurface();
    passLighting(world, worldNormal());
    passFog(world);
    gl_Position = clipPosition(world);
}
#endif

#ifdef FRAGMENT
void main() {
    vec4 color = surfaceColor();
    FragColor = vec4(applyFog(applyLighting(color.rgb)), color.a);
}
#endif
