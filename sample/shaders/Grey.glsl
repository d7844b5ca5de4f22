// Draws an image without its colours.
#include "canvas.glsl"

#ifdef FRAGMENT
void main() {
    vec4 color = surfaceColor();
    FragColor = vec4(vec3(dot(color.rgb, vec3(0.3, 0.59, 0.11))), color.a);
}
#endif
