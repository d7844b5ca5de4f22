#pragma cull off
#pragma depth_write off
#include "common.glsl"

uniform vec4 SkyRays[3]; // the camera's right, up and forward, scaled to its view
uniform vec4 SkyColor;
uniform vec4 HorizonColor;
uniform vec4 SunDirection;
uniform vec4 SunColor;

varying vec3 ray;

#ifdef VERTEX
void main() {
    vec2 place = Uv * 2.0 - 1.0;
    ray = (SkyRays[0] * place.x + SkyRays[1] * place.y + SkyRays[2]).xyz;
    gl_Position = vec4(place, 1.0, 1.0);
}
#endif

#ifdef FRAGMENT
void main() {
    vec3 direction = normalize(ray);
    float low = 1.0 - max(direction.y, 0.0);
    float offSun = 1.0 - dot(direction, SunDirection.xyz);
    float glow = 0.002 / (offSun + 0.008) + clamp((0.0006 - offSun) * 5000.0, 0.0, 1.0);
    FragColor = vec4(mix(SkyColor.rgb, HorizonColor.rgb, low * low * low) + SunColor.rgb * glow * min(8.0 - 8.0 * low, 1.0), 1.0);
}
#endif
