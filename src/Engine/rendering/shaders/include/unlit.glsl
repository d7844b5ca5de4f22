// A whole unlit shader, but for its pragmas. Define FOG_FADES first for one that adds light: fog then fades it out.
#include "unlit_vertex.glsl"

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
