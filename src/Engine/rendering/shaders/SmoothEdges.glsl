// Takes the steps out of edges by blurring along them.
#include "blit.glsl"

#ifdef FRAGMENT
vec4 at(vec2 offset) { return texture(_MainTex, uv + offset * SourceTexel.xy); }

float brightness(vec4 color) { return dot(color.rgb, vec3(0.3, 0.5, 0.2)); }

void main() {
    float southWest = brightness(at(vec2(-0.5, -0.5))), southEast = brightness(at(vec2(0.5, -0.5)));
    float northWest = brightness(at(vec2(-0.5, 0.5))), northEast = brightness(at(vec2(0.5, 0.5)));
    vec2 along = vec2(northWest + northEast - southWest - southEast, southWest + northWest - southEast - northEast);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -3.0, 3.0) * 0.4;
    FragColor = (at(along) + at(-along)) * 0.5;
}
#endif
