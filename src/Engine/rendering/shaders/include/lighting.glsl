// Call passLighting from the vertex stage and applyLighting from the fragment stage.
// Sun and ambient light are worked out per vertex, which is exact for flat faces and cheap in software.
#include "shadows.glsl"

uniform float _Glossiness = 0.15;
uniform vec4 _EmissionColor = vec4(0.0, 0.0, 0.0, 1.0);

uniform vec4 SunDirection; // towards the light
uniform vec4 SunColor;
uniform vec4 FillDirection;
uniform vec4 FillColor;
uniform vec4 AmbientSky;
uniform vec4 AmbientEquator;
uniform vec4 AmbientGround;
uniform vec4 Reflection;

varying vec3 ambientLight;
varying float sunAmount;

#ifdef DETAIL_HIGH
varying vec2 sheen; // x: of the sky; y: of the sun
#endif

#ifdef LIGHTMAP
uniform sampler2D Lightmap;
uniform sampler2D SecondLightmap;
varying vec4 lightmapUvs;
#endif

#ifdef POINT_LIGHTS
uniform vec4 LightPositions[4]; // w: 1 / range squared
uniform vec4 LightColors[4];    // w and LightCones: the cone, as a ramp over the cosine
uniform vec4 LightCones[4];

#ifndef DETAIL_LOW
varying vec3 litPosition;
varying vec3 litNormal;
#endif

vec3 pointLights(vec3 world, vec3 normal) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 4; i++) {
        vec3 offset = LightPositions[i].xyz - world;
        float squared = max(dot(offset, offset), 1e-4);
        vec3 direction = offset * inversesqrt(squared);
        float reach = max(1.0 - squared * LightPositions[i].w, 0.0);
        float cone = clamp(dot(direction, LightCones[i].xyz) + LightColors[i].w, 0.0, 1.0);
        sum += LightColors[i].rgb * (reach * reach * cone * max(dot(normal, direction) * 0.8 + 0.2, 0.0));
    }
    return sum;
}
#endif

#ifdef VERTEX
void passLighting(vec3 world, vec3 normal) {
    passShadow(world, normal);
    sunAmount = max(dot(normal, SunDirection.xyz), 0.0);
#ifdef LIGHTMAP
    ambientLight = vec3(0.0);
    lightmapUvs = vec4(LightmapUv * LightmapScaleOffset.xy + LightmapScaleOffset.zw,
        LightmapUv * SecondLightmapScaleOffset.xy + SecondLightmapScaleOffset.zw);
#else
    ambientLight = mix(AmbientEquator.rgb, normal.y > 0.0 ? AmbientSky.rgb : AmbientGround.rgb, abs(normal.y))
        + FillColor.rgb * max(dot(normal, FillDirection.xyz), 0.0);
#endif

#if defined(POINT_LIGHTS) && defined(DETAIL_LOW)
    ambientLight += pointLights(world, normal);
#elif defined(POINT_LIGHTS)
    litPosition = world;
    litNormal = normal;
#endif

#ifdef DETAIL_HIGH
    vec3 view = normalize(CameraPosition.xyz - world);
    float grazing = 1.0 - abs(dot(normal, view));
    float highlight = max(dot(normal, normalize(view + SunDirection.xyz)), 0.0);
    highlight *= highlight;
    highlight *= highlight;
    highlight *= highlight;
    sheen = _Glossiness * vec2(0.1 + 0.6 * grazing * grazing * grazing, 0.6 * highlight * highlight * sunAmount);
#endif
}
#endif

#ifdef FRAGMENT
vec3 applyLighting(vec3 albedo) {
    float visibility = sunVisibility();
#ifdef LIGHTMAP
    vec3 light = texture(Lightmap, lightmapUvs.xy).rgb;
#ifdef SECOND_LIGHTMAP
    light += texture(SecondLightmap, lightmapUvs.zw).rgb;
#endif
    // The sun is baked in, so the shadows of what moves can only darken it.
    light = light * (2.0 - (1.0 - visibility) * min(sunAmount * SunColor.a * 1.4, 0.9)) + ambientLight;
#else
    vec3 light = ambientLight + SunColor.rgb * (sunAmount * visibility);
#endif
#if defined(POINT_LIGHTS) && !defined(DETAIL_LOW)
    light += pointLights(litPosition, litNormal);
#endif
    vec3 color = albedo * light;
#ifdef LINEAR_EMISSION
    // Added as lights add, in linear space, taking the gamma as 2. A model's emission is defined so.
    color = sqrt(color * color + _EmissionColor.rgb * _EmissionColor.rgb);
#else
    color += _EmissionColor.rgb;
#endif
#ifdef DETAIL_HIGH
    color += Reflection.rgb * sheen.x + SunColor.rgb * (sheen.y * visibility);
#endif
    return color;
}
#endif
