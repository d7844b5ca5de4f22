// A whole unlit shader, but for its pragmas. Define FOG_FADES first for one that adds light: fog then fades it out.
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

#ifdef FRAGMENT
void main() {
    vec4 color = surfaceColor();
#ifdef FOG_FADES
    FragColor = vec4(color.rgb, color.a * (1.0 - fogAmount()));
#else
    FragColor = vec4(applyFog(color.rgb), color.a);
#endif
}
#endif
