// Particles that fade where they meet the scene, while the camera has a depth texture.
#pragma queue transparent
#pragma blend alpha
#pragma cull off
#pragma depth_write off
#include "unlit_vertex.glsl"
#include "depth.glsl"

uniform float _FadeDistance = 0.5;

#ifdef FRAGMENT
void main() {
    vec4 color = surfaceColor();
#ifdef CAMERA_DEPTH
    color.a *= clamp(depthBehind() / _FadeDistance, 0.0, 1.0);
#endif
    FragColor = vec4(applyFog(color.rgb), color.a);
}
#endif
