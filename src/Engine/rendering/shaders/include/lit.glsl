// A whole lit shader, but for its pragmas.
#include "surface.glsl"
#include "lighting.glsl"
#include "fog.glsl"
#include "see_through.glsl"

#include "lit_vertex.glsl"

#ifdef VERTEX
void main() {
    vec3 world = passLitVertex();
#ifdef SEE_THROUGH
    passSeeThrough(world);
#endif
}
#endif

#ifdef FRAGMENT
void main() {
#ifdef SEE_THROUGH
    seeThrough();
#endif
    vec4 color = surfaceColor();
    FragColor = vec4(applyFog(applyLighting(color.rgb)), color.a);
}
#endif
