// Takes the steps out of edges by blurring along them.
#include "blit.glsl"

#ifdef FRAGMENT
vec4 at(vec2 offset) { return textureLod(_MainTex, uv + offset * SourceTexel.xy, 0.0); }

float brightness(vec4 color) { return dot(color.rgb, vec3(0.3, 0.5, 0.2)); }

void main() {
    vec4 middle = at(vec2(0.0));
    float southWest = brightness(at(vec2(-0.5, -0.5))), southEast = brightness(at(vec2(0.5, -0.5)));
    float northWest = brightness(at(vec2(-0.5, 0.5))), northEast = brightness(at(vec2(0.5, 0.5)));
    vec2 along = vec2(northWest + northEast - southWest - southEast, southWest + northWest - southEast - northEast);
    vec2 steepness = abs(along);
    if (steepness.x + steepness.y > 0.04) {
        along = clamp(along / (min(steepness.x, steepness.y) + 0.02), -3.0, 3.0);
        middle = (at(along * 0.4) + at(along * -0.4)) * 0.5;
    }
    FragColor = middle;
}
#endif
