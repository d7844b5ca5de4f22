// _MainTex is the base map, stretched over the whole terrain. Nearby, facets and _DetailTex vary it.
// Drawn after the things that stand on it, which spares it their pixels.
#pragma queue opaque+100
#include "surface.glsl"
#include "lighting.glsl"
#include "fog.glsl"

uniform sampler2D _DetailTex;
uniform float _DetailSize = 4.0;     // world units to one repeat
uniform float _FacetSize = 1.5;      // world units
uniform float _FacetContrast = 0.05;

#ifdef TERRAIN_DETAIL
varying vec2 ground;
#endif

#ifdef VERTEX
void main() {
    vec3 world = worldPosition();
    passSurface();
    passLighting(world, Normal);
    passFog(world);
#ifdef TERRAIN_DETAIL
    ground = Position.xz;
#endif
    gl_Position = clipPosition(world);
}
#endif

#ifdef FRAGMENT
// A tone from -0.5 to 0.5 for each triangle of a slanted grid.
float facetTone(vec2 place) {
    vec2 grid = vec2(place.x + place.y * 0.58, place.y * 1.15);
    vec2 cell = floor(grid), inside = grid - cell;
    vec2 seed = fract(cell * vec2(0.1031, 0.1973) + step(inside.x, inside.y) * 0.37);
    return fract(dot(seed, seed.yx + 17.17) * 13.7) - 0.5;
}

void main() {
    vec3 color = surfaceColor().rgb;
#ifdef TERRAIN_DETAIL
    color *= 1.0 + facetTone(ground / _FacetSize) * _FacetContrast;
#ifdef HAS_DetailTex
    color *= texture(_DetailTex, ground / _DetailSize).rgb;
#endif
#endif
    FragColor = vec4(applyFog(applyLighting(color)), 1.0);
}
#endif
