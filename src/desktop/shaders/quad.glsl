// Textured quads: the UI, particles, signs and clouds. Colours are multiplied by their alpha.
#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 texel;
layout(location = 2) in vec4 color;
uniform mat4 toScreen;
out vec2 at;
flat out vec4 tint;

void main() {
  at = texel;
  tint = color;
  gl_Position = toScreen * vec4(position, 1.0);
}
#else
in vec2 at;
flat in vec4 tint;
uniform sampler2D picture;
out vec4 result;

void main() {
  // The bias keeps pictures with mipmaps sharp.
  result = texture(picture, at, -0.7) * tint;
}
#endif
