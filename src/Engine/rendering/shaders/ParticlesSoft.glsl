// Particles that fade where they meet the scene, while the camera has a depth texture.
#pragma queue transparent
#pragma blend alpha
#pragma cull off
#pragma depth_write off
#include "surface.glsl"
#include "fog.glsl"
#include "depth.glsl"

uniform float _FadeDistance = 0.5;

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
#ifdef CAMERA_DEPTH
    color.a *= clamp(depthBehind() / _FadeDistance, 0.0, 1.0);
#endif
    FragColor = vec4(applyFog(color.rgb), color.a);
}
#endif
