#include "common.glsl"

uniform vec4 FogColor;
uniform vec4 FogShape; // x: start; y: 1 / (end - start); z: density; w: mode

#ifdef FOG
varying vec3 fogOffset;
#endif

#ifdef VERTEX
void passFog(vec3 world) {
#ifdef FOG
    fogOffset = world - CameraPosition.xyz;
#endif
}
#endif

#ifdef FRAGMENT
// From 0 in clear air to 1 where only fog is seen.
float fogAmount() {
#ifdef FOG
    float range = length(fogOffset);
    if (FogShape.w < 1.5) return clamp((range - FogShape.x) * FogShape.y, 0.0, 1.0);
    float depth = range * FogShape.z;
    return 1.0 - exp(FogShape.w < 2.5 ? -depth : -depth * depth);
#else
    return 0.0;
#endif
}

vec3 applyFog(vec3 color) { return mix(color, FogColor.rgb, fogAmount()); }
#endif
