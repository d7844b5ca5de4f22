// Call passLighting from the vertex stage and applyLighting from the fragment stage.
// Sun and ambient light are worked out per vertex, which is exact for flat faces and cheap in software. A material with a
// normal map (_BumpMap) has them worked out per pixel instead, where the map turns the normal.
// With DOUBLE_SIDED, the back of a face is lit as a face of its own, whose normal is turned: the vertex stage works out the
// light of both sides and the fragment stage takes the one of the side that it sees.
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
#ifdef DOUBLE_SIDED
varying vec3 backAmbientLight;
varying float backSunAmount;
#endif

#ifdef DETAIL_HIGH
varying vec2 sheen; // x: of the sky; y: of the sun
#ifdef DOUBLE_SIDED
varying vec2 backSheen;
#endif
#endif

#ifdef METALLIC
// From 0, plastic, to 1, metal, which reflects its surroundings in its own colour and has no diffuse light.
uniform float _Metallic = 0.0;
varying vec4 metalLight; // rgb: what a metal of white reflects; a: what is left of the diffuse light
#endif

#ifdef LIGHTMAP
uniform sampler2D Lightmap;
uniform sampler2D SecondLightmap;
varying vec4 lightmapUvs;
#endif

#ifdef HAS_EmissionMap
uniform sampler2D _EmissionMap; // read through the main texture's coordinates, times _EmissionColor
#endif

#ifdef HAS_BumpMap
uniform sampler2D _BumpMap; // in tangent space, x along u and y along v
uniform float _BumpScale = 1.0;
#endif

#if defined(HAS_BumpMap) || (defined(POINT_LIGHTS) && !defined(DETAIL_LOW))
varying vec3 litPosition;
varying vec3 litNormal;
#endif

#ifdef POINT_LIGHTS
uniform vec4 LightPositions[4]; // w: 1 / range squared
uniform vec4 LightColors[4];    // w and LightCones: the cone, as a ramp over the cosine
uniform vec4 LightCones[4];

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

// The sky, the ground and the fill light, as a surface of this normal gets them.
vec3 ambientFor(vec3 normal) {
    return mix(AmbientEquator.rgb, normal.y > 0.0 ? AmbientSky.rgb : AmbientGround.rgb, abs(normal.y))
        + FillColor.rgb * max(dot(normal, FillDirection.xyz), 0.0);
}

#ifdef VERTEX
#ifdef DETAIL_HIGH
vec2 sheenFor(vec3 normal, vec3 view, float sun) {
    float grazing = 1.0 - abs(dot(normal, view));
    float highlight = max(dot(normal, normalize(view + SunDirection.xyz)), 0.0);
    highlight *= highlight;
    highlight *= highlight;
    highlight *= highlight;
    return _Glossiness * vec2(0.1 + 0.6 * grazing * grazing * grazing, 0.6 * highlight * highlight * sun);
}
#endif

void passLighting(vec3 world, vec3 normal) {
    float towardsSun = dot(normal, SunDirection.xyz);
#ifdef DOUBLE_SIDED
    // Lifted towards the sun, whichever side it lights.
    passShadow(world, towardsSun < 0.0 ? -normal : normal);
    backSunAmount = max(-towardsSun, 0.0);
#else
    passShadow(world, normal);
#endif
    sunAmount = max(towardsSun, 0.0);
#ifdef LIGHTMAP
    ambientLight = vec3(0.0);
    lightmapUvs = vec4(LightmapUv * LightmapScaleOffset.xy + LightmapScaleOffset.zw,
        LightmapUv * SecondLightmapScaleOffset.xy + SecondLightmapScaleOffset.zw);
#else
    ambientLight = ambientFor(normal);
#endif
#ifdef DOUBLE_SIDED
#ifdef LIGHTMAP
    backAmbientLight = vec3(0.0);
#else
    backAmbientLight = ambientFor(-normal);
#endif
#endif

// A normal map turns the normal per pixel, so point lights are worked out there too, at any detail.
#if defined(POINT_LIGHTS) && defined(DETAIL_LOW) && !defined(HAS_BumpMap)
    ambientLight += pointLights(world, normal);
#ifdef DOUBLE_SIDED
    backAmbientLight += pointLights(world, -normal);
#endif
#endif
#if defined(HAS_BumpMap) || (defined(POINT_LIGHTS) && !defined(DETAIL_LOW))
    litPosition = world;
    litNormal = normal;
#endif

#if defined(DETAIL_HIGH) || defined(METALLIC)
    vec3 view = normalize(CameraPosition.xyz - world);
#endif
#ifdef DETAIL_HIGH
    sheen = sheenFor(normal, view, sunAmount);
#ifdef DOUBLE_SIDED
    backSheen = sheenFor(-normal, view, backSunAmount);
#endif
#endif

#ifdef METALLIC
    // The side that faces the camera reflects; its highlight narrows as it gets glossier.
    vec3 facing = dot(normal, view) < 0.0 ? -normal : normal;
    float sky = reflect(-view, facing).y * 0.5 + 0.5;
    // Kept broad: a highlight narrower than a triangle would show the mesh's facets, as it is worked out per vertex.
    float power = exp2(1.0 + 5.0 * _Glossiness);
    float highlight = pow(max(dot(facing, normalize(view + SunDirection.xyz)), 0.0), power) * (power + 2.0) * 0.05;
    // Half of the surroundings' colour: all of a blue sky would turn gold grey.
    vec3 surroundings = mix(AmbientGround.rgb + AmbientEquator.rgb, Reflection.rgb + AmbientSky.rgb, sky) * 0.7;
    surroundings = mix(vec3(dot(surroundings, vec3(0.3, 0.59, 0.11))), surroundings, 0.5);
    metalLight = vec4(_Metallic * (surroundings + SunColor.rgb * (highlight * max(dot(facing, SunDirection.xyz), 0.0))),
        1.0 - _Metallic);
#endif
}
#endif

#ifdef FRAGMENT
#ifdef HAS_BumpMap
// The normal that the map gives, about the surface's own. The tangents come from how the texture coordinates change from pixel
// to pixel, so a mesh needs none of its own.
vec3 bumpedNormal(vec3 normal) {
    vec3 acrossX = dFdx(litPosition), acrossY = dFdy(litPosition);
    vec2 uvAcrossX = dFdx(uv), uvAcrossY = dFdy(uv);
    vec3 perpendicularY = cross(acrossY, normal), perpendicularX = cross(normal, acrossX);
    vec3 alongU = perpendicularY * uvAcrossX.x + perpendicularX * uvAcrossY.x;
    vec3 alongV = perpendicularY * uvAcrossX.y + perpendicularX * uvAcrossY.y;
    // Both come out turned over where the screen sees the coordinates mirrored.
    float scale = inversesqrt(max(max(dot(alongU, alongU), dot(alongV, alongV)), 1e-30))
        * sign(dot(cross(acrossX, acrossY), normal));
    vec3 bump = texture(_BumpMap, uv).xyz * 2.0 - 1.0;
    bump.xy *= _BumpScale * scale;
    return normalize(alongU * bump.x + alongV * bump.y + normal * bump.z);
}
#endif

vec3 applyLighting(vec3 albedo) {
    float visibility = sunVisibility();
#ifdef DOUBLE_SIDED
    vec3 ambient = gl_FrontFacing ? ambientLight : backAmbientLight;
    float sun = gl_FrontFacing ? sunAmount : backSunAmount;
#else
    vec3 ambient = ambientLight;
    float sun = sunAmount;
#endif
#if defined(HAS_BumpMap) || (defined(POINT_LIGHTS) && !defined(DETAIL_LOW))
    vec3 normal = normalize(litNormal);
#ifdef HAS_BumpMap
    normal = bumpedNormal(normal);
#endif
#ifdef DOUBLE_SIDED
    // The map's normal is turned whole, so that from behind a bump is a dent, as a thin card is.
    if (!gl_FrontFacing) normal = -normal;
#endif
#endif
#ifdef HAS_BumpMap
    sun = max(dot(normal, SunDirection.xyz), 0.0);
#ifndef LIGHTMAP
    ambient = ambientFor(normal);
#endif
#endif

#ifdef LIGHTMAP
    vec3 light = texture(Lightmap, lightmapUvs.xy).rgb;
#ifdef SECOND_LIGHTMAP
    light += texture(SecondLightmap, lightmapUvs.zw).rgb;
#endif
    // The sun is baked in, so the shadows of what moves can only darken it.
    light = light * (2.0 - (1.0 - visibility) * min(sun * SunColor.a * 1.4, 0.9)) + ambient;
#else
    vec3 light = ambient + SunColor.rgb * (sun * visibility);
#endif
#if defined(POINT_LIGHTS) && (!defined(DETAIL_LOW) || defined(HAS_BumpMap))
    light += pointLights(litPosition, normal);
#endif
#ifdef METALLIC
    vec3 color = albedo * (light * metalLight.a + metalLight.rgb * mix(1.0, visibility, 0.5));
#else
    vec3 color = albedo * light;
#endif
#ifdef HAS_EmissionMap
    vec3 emission = _EmissionColor.rgb * texture(_EmissionMap, uv).rgb;
#else
    vec3 emission = _EmissionColor.rgb;
#endif
#ifdef LINEAR_EMISSION
    // Added as lights add, in linear space, taking the gamma as 2. A model's emission is defined so.
    color = sqrt(color * color + emission * emission);
#else
    color += emission;
#endif
#ifdef DETAIL_HIGH
#ifdef DOUBLE_SIDED
    vec2 shine = gl_FrontFacing ? sheen : backSheen;
#else
    vec2 shine = sheen;
#endif
    color += Reflection.rgb * shine.x + SunColor.rgb * (shine.y * visibility);
#endif
    return color;
}
#endif
