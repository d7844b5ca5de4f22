// The depth of the opaque scene, for the fragment stage of transparent shaders.
// CAMERA_DEPTH is defined while the camera has a depth texture.
#include "common.glsl"

#if defined(CAMERA_DEPTH) && defined(FRAGMENT)
uniform sampler2D CameraDepthTexture;
uniform vec4 DepthRange; // x: near; y: far; z: 1 without perspective

float viewDistance(float depth) {
    float near = DepthRange.x, far = DepthRange.y;
    return DepthRange.z > 0.5 ? mix(near, far, depth) : near * far / (far - depth * (far - near));
}

// How far the opaque scene lies behind this pixel, in world units.
float depthBehind() {
    return viewDistance(texelFetch(CameraDepthTexture, ivec2(gl_FragCoord.xy), 0).r) - viewDistance(gl_FragCoord.z);
}
#endif
