#pragma queue overlay
#pragma blend alpha
#pragma depth_test off
#pragma depth_write off
#include "common.glsl"

varying vec4 tint;

#ifdef VERTEX
void main() {
    tint = VertexColor * MaterialColor;
    tint.rgb *= 0.8 + 0.2 * worldNormal().y;
    gl_Position = clipPosition(worldPosition());
}
#endif

#ifdef FRAGMENT
void main() { FragColor = tint; }
#endif
