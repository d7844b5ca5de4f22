// The look of what is not unlocked yet: lit as usual, but in shades of one cold colour.
#include "surface.glsl"
#include "lighting.glsl"

#ifdef VERTEX
void main() {
    vec3 world = worldPosition();
    passSurface();
    tint.rgb = MaterialColor.rgb * (0.2 + 0.8 * dot(VertexColor.rgb, vec3(0.3, 0.59, 0.11)));
    passLighting(world, worldNormal());
    gl_Position = clipPosition(world);
}
#endif

#ifdef FRAGMENT
void main() { FragColor = vec4(applyLighting(tint.rgb), 1.0); }
#endif
