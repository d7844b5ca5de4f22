#pragma queue overlay
#pragma blend additive
#pragma cull off
#pragma depth_write off
#include "surface.glsl"

#ifdef VERTEX
void main() {
    passSurface();
    gl_Position = clipPosition(worldPosition());
}
#endif

#ifdef FRAGMENT
void main() {
    float inside = max(1.0 - length(uv * 2.0 - 1.0), 0.0);
    FragColor = surfaceColor() * vec4(1.0, 1.0, 1.0, inside * inside * (3.0 - 2.0 * inside));
}
#endif
