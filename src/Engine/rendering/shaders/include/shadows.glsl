// The sun's shadows. Two cascades lie side by side in one map.
#include "common.glsl"

#ifdef SHADOWS
uniform sampler2DShadow ShadowMap;
uniform mat4 WorldToShadow;   // into the far cascade, or the only one
uniform vec4 NearShadowScale; // from there into the near cascade
uniform vec4 NearShadowOffset;
uniform vec4 ShadowTexel;     // xy: in the map; z: in the world
uniform vec4 ShadowRange;     // x: where the near cascade ends; y: where shadows end; z: 1 / length of their fade; w: strength
uniform vec4 CameraForward;

varying vec4 shadowPoint; // w: distance in front of the camera
#endif

#ifdef VERTEX
void passShadow(vec3 world, vec3 normal) {
#ifdef SHADOWS
    // Lifted off the surface, which would otherwise shadow itself in stripes.
    vec3 lifted = world + normal * ShadowTexel.z * 1.6;
    shadowPoint = vec4((WorldToShadow * vec4(lifted, 1.0)).xyz, dot(world - CameraPosition.xyz, CameraForward.xyz));
#endif
}
#endif

#ifdef FRAGMENT
// The share of the sun's light that arrives.
float sunVisibility() {
#ifdef SHADOWS
    vec3 point = shadowPoint.xyz;
#ifdef SHADOW_CASCADES
    if (shadowPoint.w < ShadowRange.x) point = point * NearShadowScale.xyz + NearShadowOffset.xyz;
#endif
#ifdef SOFT_SHADOWS
    vec3 a = vec3(ShadowTexel.xy * vec2(0.85, 0.35), 0.0), b = vec3(ShadowTexel.xy * vec2(-0.35, 0.85), 0.0);
    float lit = 0.25 * (texture(ShadowMap, point + a) + texture(ShadowMap, point - a)
        + texture(ShadowMap, point + b) + texture(ShadowMap, point - b));
#else
    float lit = texture(ShadowMap, point);
#endif
    return mix(1.0, lit, ShadowRange.w * clamp((ShadowRange.y - shadowPoint.w) * ShadowRange.z, 0.0, 1.0));
#else
    return 1.0;
#endif
}
#endif
